namespace Snacklift.Game.Content.Art.Characters;

/// <summary>The two characters a player can pick.</summary>
public enum CharacterKind
{
    Boy,
    Girl,
}
