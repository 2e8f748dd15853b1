namespace Snacklift.Engine.World;

/// <summary>
/// The transform properties (and group opacities) a controller's clips drive, numbered once per controller, and for each
/// state the channel of each of its clip's tracks. Animators share it and keep their own targets.
/// </summary>
internal sealed class ChannelLayout
{
    public ChannelLayout(IReadOnlyList<AnimatorState> states)
    {
        var channels = new List<(string Path, ChannelKind Kind)>();
        TrackChannels = new int[states.Count][];
        foreach (var state in states)
        {
            state.Clip?.MarkInUse();
            var tracks = state.Clip?.Tracks ?? [];
            var map = new int[tracks.Count];
            for (var t = 0; t < tracks.Count; t++)
            {
                var key = (tracks[t].Path, KindOf(tracks[t].Property));
                var index = channels.IndexOf(key);
                if (index < 0)
                {
                    index = channels.Count;
                    channels.Add(key);
                }

                map[t] = index;
            }

            TrackChannels[state.Index] = map;
        }

        Channels = [.. channels];
    }

    public (string Path, ChannelKind Kind)[] Channels { get; }

    /// <summary>Per state index, per track of its clip: the channel.</summary>
    public int[][] TrackChannels { get; }

    private static ChannelKind KindOf(TrackProperty property) => property switch
    {
        TrackProperty.LocalPosition => ChannelKind.Position,
        TrackProperty.LocalScale => ChannelKind.Scale,
        TrackProperty.GroupAlpha => ChannelKind.GroupAlpha,
        _ => ChannelKind.Rotation,
    };
}
