using System.Runtime.InteropServices;

namespace Quil.Engine;

/// <summary>
/// Checks the kept picture, while <see cref="Graphics.ChecksDamage"/>: draws a frame's whole picture afresh into a texture
/// and compares it with the screen; and counts the draws taken or kept from the last frame that the recorder found unlike
/// them placed afresh.
/// </summary>
internal sealed class DamageCheck(Batcher batcher, ScreenReplay replayer)
{
    /// <summary>
    /// Frames whose kept picture differed from the whole picture drawn afresh, and draws taken or kept from the last frame
    /// that differed from placing them afresh.
    /// </summary>
    public int Mismatches { get; private set; }

    /// <summary>The kept picture and the whole one of the last frame that differed, bottom row first; empty for a draw.</summary>
    public (Color32[] Kept, Color32[] Whole) LastMismatch { get; private set; } = ([], []);

    private (Color32[] Kept, Color32[] Fresh) pictures = ([], []);

    /// <summary>Counts a draw taken or kept from the last frame that differs from the same draw placed afresh.</summary>
    public void NoteTakenDraw() => (Mismatches, LastMismatch) = (Mismatches + 1, ([], []));

    /// <summary>Draws the whole picture afresh into a texture and compares it with the kept one.</summary>
    public void Compare(FrameDraws draws, RectInt screen, bool isMultisampled)
    {
        // Two pictures of the whole screen each frame were most of what a check cost the collector, so they are kept.
        var size = screen.Width * screen.Height;
        if (pictures.Kept.Length != size)
            pictures = (new Color32[size], new Color32[size]);
        var (kept, fresh) = pictures;
        var device = Host.Current.Graphics;
        var target = RenderTexture.GetTemporary(screen.Width, screen.Height, smoothEdges: isMultisampled);
        try
        {
            for (var at = 0; at < draws.Commands.Count; at++)
                replayer.Draw(draws, at, target);

            // The kept picture is read only once the whole one is on its way, so that the driver draws both in one go.
            batcher.Flush();
            device.ReadPixels(null, screen, kept);
            device.ReadPixels(target, screen, fresh);
        }
        finally
        {
            RenderTexture.ReleaseTemporary(target);
        }

        // Alpha is left out: the screen's own may differ from a texture's. Most frames match in full, and that is quickly told.
        if (MemoryMarshal.AsBytes(kept.AsSpan()).SequenceEqual(MemoryMarshal.AsBytes(fresh.AsSpan())))
            return;
        for (var i = 0; i < kept.Length; i++)
        {
            if ((kept[i].R, kept[i].G, kept[i].B) != (fresh[i].R, fresh[i].G, fresh[i].B))
            {
                Mismatches++;
                LastMismatch = (kept.ToArray(), fresh.ToArray());
                return;
            }
        }
    }
}
