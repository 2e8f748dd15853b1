using Snacklift.Game.Content.Art.Rendering;

namespace Snacklift.Game.Content.Art.Foods;

/// <summary>
/// Renders food icons when the first of them is needed: every icon asked for by then is drawn in
/// one go across the processor's cores, since start-up shows the whole bag at once.
/// </summary>
internal static class FoodIconBatch
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, Func<byte[]>> Waiting = [];
    private static readonly Dictionary<string, byte[]> Done = [];

    public static void Enqueue(string id, Func<byte[]> render)
    {
        lock (Gate)
        {
            if (!Done.ContainsKey(id))
            {
                Waiting[id] = render;
            }
        }
    }

    /// <summary>The pixels of icon <paramref name="id"/>, rendering every waiting icon first if it is not done.</summary>
    public static byte[] Pixels(string id)
    {
        lock (Gate)
        {
            if (Done.TryGetValue(id, out var pixels))
            {
                // The picture keeps its own reference from now on.
                Done.Remove(id);
                return pixels;
            }

            var batch = Waiting.ToArray();
            Waiting.Clear();
            var results = new byte[batch.Length][];
            try
            {
                Parallel.For(0, batch.Length, i => results[i] = batch[i].Value());
            }
            catch
            {
                // Nothing is lost: the next read tries the whole batch again.
                foreach (var (key, render) in batch)
                {
                    Waiting[key] = render;
                }

                throw;
            }
            finally
            {
                MeshSnapshot.ReleaseBuffers();
            }

            for (var i = 0; i < batch.Length; i++)
            {
                Done[batch[i].Key] = results[i];
            }

            if (!Done.Remove(id, out pixels))
            {
                throw new InvalidOperationException($"Food icon '{id}' was never asked for.");
            }

            return pixels;
        }
    }
}
