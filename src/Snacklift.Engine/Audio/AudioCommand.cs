using System.Numerics;

namespace Snacklift.Engine.Audio;

/// <summary>One thing the game asked the sound output to do this frame.</summary>
public readonly record struct AudioCommand(AudioCommandKind Kind, AudioClip? Clip, AudioSource? Source, float Volume, float Pitch, Vector3 Position);
