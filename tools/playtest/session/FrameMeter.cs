using System.Diagnostics;
using System.Globalization;

namespace Glyphora.Playtest;

/// <summary>Measures a session's frames and scene loads, scene by scene.</summary>
public sealed class FrameMeter
{
    private static readonly Column[] Columns =
    [
        new("update ms", "0.00", 2, samples => Share(samples.Updates, 0.5)),
        new("99% ms", "0.00", 2, samples => Share(samples.Updates, 0.99)),
        new("drawn ms", "0.0", 16.7, samples => Share(samples.Drawn, 0.5)),
        new("rest drawn ms", "0.0", 33.3, samples => Share(samples.RestDrawn, 0.5)),
        new("multisampled %", "0", 100, samples => samples.Multisampled.DefaultIfEmpty().Average()),
        new("draw calls", "0", 150, samples => Share(samples.DrawCalls, 1)),
        new("triangles", "0", double.PositiveInfinity, samples => Share(samples.Triangles, 1)),
        new("bytes", "0", 1024, samples => Share(samples.Bytes, 0.5)),
        new("rest bytes", "0", 1024, samples => samples.RestBytes.DefaultIfEmpty().Average()),
        new("1st load ms", "0", 150, samples => samples.Loads.FirstOrDefault()),
        new("reload ms", "0", 150, samples => Share([.. samples.Loads.Skip(1)], 0.5)),
        new("rest drawn/s", "0", 60, samples => samples.Rest.PicturesPerSecond),
        new("rest redrawn %", "0.0", 100, samples => samples.Rest.RedrawnPercent),
        new("rest overdraw", "0.00", double.PositiveInfinity, samples => samples.Rest.Overdraw),
        new("rest calls", "0", double.PositiveInfinity, samples => samples.Rest.CallsPerPicture),
        new("rest triangles", "0", double.PositiveInfinity, samples => samples.Rest.TrianglesPerPicture),
        new("rest vertices", "0", double.PositiveInfinity, samples => samples.Rest.VerticesPerPicture),
        new("rest copied %", "0.0", 100, samples => samples.Rest.CopiedPercent),
        new("rest still %", "0.0", double.PositiveInfinity, samples => samples.Rest.StillPercent),
        new("play drawn/s", "0", 60, samples => samples.Play.PicturesPerSecond),
        new("play redrawn %", "0.0", 100, samples => samples.Play.RedrawnPercent),
        new("play overdraw", "0.00", double.PositiveInfinity, samples => samples.Play.Overdraw),
    ];

    private readonly Session session;
    private readonly Action<bool> runFrame;
    private readonly OrderedDictionary<string, Samples> scenes = [];
    private bool hasLoaded;

    public FrameMeter(Session session)
    {
        (this.session, runFrame) = (session, session.RunFrame);
        session.RunFrame = Measure;

        Scenes.Loaded += _ => hasLoaded = true;
    }

    /// <summary>Writes the table, and gives the number of figures that are over their budget.</summary>
    public int Print()
    {
        Console.WriteLine($"{"medians, or peaks",-22}{string.Concat(Columns.Select(column => $"{column.Title,14} "))}");
        foreach (var (name, samples) in scenes)
            Console.WriteLine($"{name,-22}{string.Concat(Columns.Select(column => column.Cell(samples)))}");

        return scenes.Values.Sum(samples => Columns.Count(column => column.IsOver(samples)));
    }

    private static double Share(List<double> values, double share) =>
        values.Count == 0 ? 0 : values.Order().ElementAt((int)((values.Count - 1) * share));

    private void Measure(bool mustDraw)
    {
        // Frames are drawn as a window draws them, and those in between show what the update alone costs.
        var draws = DrawingRate.ShouldDraw(Input.HasPendingEvents) || mustDraw;
        var (start, bytesBefore) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        hasLoaded = false;
        session.Device.BeginCountingSamples();
        runFrame(draws);
        if (draws)
            session.FinishDrawing();

        // As the frame had it: a moment watched that began in it is not at rest.
        var isResting = DrawingRate.IsResting;
        var fragments = session.Device.EndCountingSamples();

        var taken = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        if (!scenes.TryGetValue(Scenes.Active.Name, out var samples))
            scenes[Scenes.Active.Name] = samples = new();

        (hasLoaded ? samples.Loads : !draws ? samples.Updates : isResting ? samples.RestDrawn : samples.Drawn).Add(taken);
        if (!hasLoaded)
            (isResting ? samples.Rest : samples.Play).Add(draws && Graphics.ScreenChanged, fragments);

        if (!draws || hasLoaded)
            return;

        samples.Bytes.Add(bytes);
        if (isResting)
            samples.RestBytes.Add(bytes);

        samples.Multisampled.Add(session.Device.IsMultisampled(null) ? 100 : 0);
        samples.DrawCalls.Add(Graphics.DrawCalls);
        samples.Triangles.Add(Graphics.Triangles);
    }

    private sealed record Column(string Title, string Format, double Budget, Func<Samples, double> Figure)
    {
        public bool IsOver(Samples samples) => Figure(samples) > Budget;

        public string Cell(Samples samples) =>
            $"{Figure(samples).ToString(Format, CultureInfo.InvariantCulture),14}{(IsOver(samples) ? '!' : ' ')}";
    }

    /// <summary>
    /// How much of the screen the frames of a stretch drew again, how often over each pixel, and how much of it they copied
    /// from the picture of what stays still and drew into that picture, and what they sent the device.
    /// </summary>
    private sealed class Fill
    {
        private int frames;
        private int pictures;
        private double redrawn;
        private double copied;
        private double still;
        private double fragments;
        private long calls;
        private long triangles;
        private long vertices;

        public double PicturesPerSecond => frames == 0 ? 0 : 60.0 * pictures / frames;

        public double RedrawnPercent => pictures == 0 ? 0 : 100 * redrawn / pictures;

        /// <summary>The share of the screen copied from the still picture, per picture shown.</summary>
        public double CopiedPercent => pictures == 0 ? 0 : 100 * copied / pictures;

        /// <summary>The share of the screen drawn into the still picture, per picture shown.</summary>
        public double StillPercent => pictures == 0 ? 0 : 100 * still / pictures;

        /// <summary>Draw calls, triangles and vertices sent, per picture shown.</summary>
        public double CallsPerPicture => pictures == 0 ? 0 : (double)calls / pictures;

        public double TrianglesPerPicture => pictures == 0 ? 0 : (double)triangles / pictures;

        public double VerticesPerPicture => pictures == 0 ? 0 : (double)vertices / pictures;

        /// <summary>Samples written per pixel redrawn.</summary>
        public double Overdraw => redrawn == 0 ? 0 : fragments / (redrawn * Display.Width * Display.Height);

        public void Add(bool shown, long written)
        {
            frames++;
            if (!shown)
                return;

            pictures++;
            redrawn += Graphics.RedrawnShare;
            copied += Graphics.CopiedShare;
            still += Graphics.StillDrawnShare;
            fragments += written;
            (calls, triangles, vertices) = (calls + Graphics.DrawCalls, triangles + Graphics.Triangles, vertices + Graphics.Vertices);
        }
    }

    private sealed class Samples
    {
        public Fill Rest { get; } = new();

        public Fill Play { get; } = new();

        public List<double> Updates { get; } = [];

        /// <summary>The frames drawn in play; at rest a picture has two frames or more to be drawn in.</summary>
        public List<double> Drawn { get; } = [];

        public List<double> RestDrawn { get; } = [];

        public List<double> Multisampled { get; } = [];

        public List<double> DrawCalls { get; } = [];

        public List<double> Triangles { get; } = [];

        public List<double> Bytes { get; } = [];

        /// <summary>What each frame drawn at rest allocated, whose mean shows an allocation that only some frames make.</summary>
        public List<double> RestBytes { get; } = [];

        public List<double> Loads { get; } = [];
    }
}
