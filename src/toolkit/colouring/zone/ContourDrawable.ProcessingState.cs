using System.Buffers;
using Quil.ToolKit.Extensions.Engine.MathUtilities;
using Quil.ToolKit.Utilities.ImageProcessing;

namespace Quil.ToolKit.LegacyDrawing;

public sealed partial class ContourDrawable
{
    /// <summary>
    /// One measurement: composes the canvas into the painting, clipped to the mask, and counts the reference cells reached.
    /// It works on copies of the tiles, so painting goes on freely while it runs on another thread.
    /// </summary>
    public sealed class ProcessingState
    {
        private readonly List<(Int2D Index, Pixmap<Color32> Pixels)> tiles = [];
        private readonly int tileStep;
        private readonly Pixmap<Color32> painting;
        private readonly Pixmap<Color32>? mask;
        private readonly Pixmap<int>? references;
        private readonly byte ref_threshold;
        private readonly bool[] reached;
        private volatile bool enabled = true;
        private volatile bool done;

        public ProcessingState(
            CanvasPainter canvas, Pixmap<Color32> painting, Pixmap<Color32>? mask, Pixmap<int>? references, float alphaThreshold)
        {
            (this.painting, this.mask, this.references) = (painting, mask, references);
            tileStep = canvas.TileSize - 1;
            ref_threshold = (byte)Maths.RoundToInt(Maths.Clamp01(alphaThreshold) * 255);
            reached = new bool[references?.Count ?? 0];
            foreach (var (index, tile) in canvas.Tiles)
            {
                if (tile.pixmap is not { } pixmap || !Grid.Contains(index))
                    continue;

                var copy = new Pixmap<Color32>(ArrayPool<Color32>.Shared.Rent(pixmap.Count), pixmap.Size);
                pixmap.Span.CopyTo(copy.Span);
                tiles.Add((index, copy));
            }
        }

        /// <summary>It ran to its end, and the results below may be read.</summary>
        public bool IsDone => done;

        public int ref_count { get; private set; }

        /// <summary>The paint's red, green and blue, each weighted by alpha, and the alpha itself.</summary>
        public (long Red, long Green, long Blue, long Alpha) Sums { get; private set; }

        public Dictionary<Int2D, bool> NonemptyTiles { get; } = [];

        // From bit 31 downwards: the neighbours that are reached together with a cell.
        private static ReadOnlySpan<sbyte> NeighbourX => [-1, 1, 0, 0, -1, -1, 1, 1];

        private static ReadOnlySpan<sbyte> NeighbourY => [0, 0, -1, 1, -1, 1, -1, 1];

        private IntRect Grid => TileGrid(painting.Size, tileStep + 1);

        /// <summary>Makes it stop within a row of pixels, without results.</summary>
        public void Cancel() => enabled = false;

        /// <summary>The job itself, for any thread.</summary>
        public void ProcessingThread_MainLoop()
        {
            // A cancelled predecessor may still be in its last row, and must not write over what this one composes.
            lock (painting)
            {
                foreach (var (index, pixels) in tiles)
                {
                    Compose(index, pixels);
                    ArrayPool<Color32>.Shared.Return(pixels.Pixels);
                }
            }

            done = enabled;
        }

        private void Compose(Int2D index, Pixmap<Color32> tile)
        {
            var origin = index * tileStep - canvas_offset;
            var clip = painting.Rect.Intersection(new IntRect(origin, tile.Size));
            var (hasPaint, inFirstColumn, inFirstRow) = (false, false, false);
            for (var y = clip.Min.Y; y < clip.Max.Y && clip.Width > 0 && enabled; y++)
            {
                var rowHasPaint = ComposeRow(tile.Row(y - origin.Y).Slice(clip.Min.X - origin.X, clip.Width), clip.Min.X, y);
                hasPaint |= rowHasPaint;
                inFirstRow |= rowHasPaint && y == origin.Y;
                inFirstColumn |= clip.Min.X == origin.X && painting[origin.X, y].A != 0;
            }

            // Paint on a shared row or column also belongs to the neighbour that shares it.
            MarkTile(index, hasPaint);
            MarkTile(index - new Int2D(1, 0), inFirstColumn);
            MarkTile(index - new Int2D(0, 1), inFirstRow);
            MarkTile(index - 1, inFirstColumn && inFirstRow);
        }

        private bool ComposeRow(ReadOnlySpan<Color32> source, int left, int y)
        {
            var target = painting.Row(y)[left..];
            var limits = mask is null ? [] : mask.Row(y)[left..];
            var cells = references is null ? [] : references.Row(y * references.Height / painting.Height);
            var (red, green, blue, alpha) = Sums;
            for (var i = 0; i < source.Length; i++)
            {
                var pixel = source[i];
                if (!limits.IsEmpty)
                    pixel.A = Math.Min(pixel.A, limits[i].G);
                if (pixel.A >= ref_threshold && !cells.IsEmpty)
                    Reach(cells[(left + i) * cells.Length / painting.Width], cells.Length);

                target[i] = pixel;
                red += pixel.R * pixel.A;
                green += pixel.G * pixel.A;
                blue += pixel.B * pixel.A;
                alpha += pixel.A;
            }

            var hasPaint = alpha != Sums.Alpha;
            Sums = (red, green, blue, alpha);
            return hasPaint;
        }

        private void Reach(int cell, int mapWidth)
        {
            var index = cell & ContourRefMap.BIT_ID_MASK;
            MarkCell(index);
            for (var (flags, bit) = (cell & ~ContourRefMap.BIT_ID_MASK, 0); flags != 0; flags <<= 1, bit++)
            {
                if (flags < 0)
                    MarkCell(index + NeighbourX[bit] + NeighbourY[bit] * mapWidth);
            }
        }

        private void MarkCell(int index)
        {
            if ((uint)index >= reached.Length || reached[index])
                return;

            reached[index] = true;
            ref_count++;
        }

        private void MarkTile(Int2D index, bool hasPaint)
        {
            if (hasPaint && Grid.Contains(index))
                NonemptyTiles[index] = true;
        }
    }
}
