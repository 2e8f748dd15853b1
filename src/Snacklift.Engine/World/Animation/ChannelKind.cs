namespace Snacklift.Engine.World;

/// <summary>The part of a transform one animation channel writes.</summary>
internal enum ChannelKind
{
    Position,
    Rotation,
    Scale,
    GroupAlpha,
}
