namespace Snacklift.Game.Content.Art.Gym;

/// <summary>The pictures a gym poster can show.</summary>
internal enum PosterPicture
{
    Dumbbell,
    Star,
    Heart,
    Bolt,
}
