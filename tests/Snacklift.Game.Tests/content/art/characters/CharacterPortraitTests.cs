using Snacklift.Game.Content.Art.Characters;

namespace Snacklift.Game.Tests.Content.Art.Characters;

/// <summary>The selection panel's portraits: drawn off-scene, the figure in the middle on a clear ground, boy and girl different.</summary>
public sealed class CharacterPortraitTests
{
    [Fact]
    public void Portraits_show_each_character_on_a_clear_ground_and_add_nothing_to_the_scene()
    {
        var world = GameWorld.Bare();
        var boy = CharacterArt.Portrait(CharacterKind.Boy);
        var girl = CharacterArt.Portrait(CharacterKind.Girl);
        Assert.Empty(world.Runtime.World.Renderers);
        Assert.NotEqual(boy.Id, girl.Id);

        foreach (var picture in new[] { boy, girl })
        {
            var pixels = picture.Pixels;
            Assert.Equal(0, Alpha(pixels, picture.Width, 2, 2));
            Assert.Equal(255, Alpha(pixels, picture.Width, picture.Width / 2, picture.Height / 2));
            var covered = 0;
            for (var i = 3; i < pixels.Length; i += 4)
            {
                covered += pixels[i] > 128 ? 1 : 0;
            }

            // The figure fills a good part of the frame, not all of it.
            Assert.InRange(covered / (float)(picture.Width * picture.Height), 0.2f, 0.7f);
        }

        Assert.False(boy.Pixels.SequenceEqual(girl.Pixels));
    }

    private static byte Alpha(ReadOnlySpan<byte> pixels, int width, int x, int y) => pixels[(((y * width) + x) * 4) + 3];
}
