using NetTopologySuite.Operation.Buffer;

namespace Glyphora.ContentBuilder;

/// <summary>How a stroke ends and turns; round unless said otherwise.</summary>
public sealed record StrokeStyle(EndCapStyle Cap = EndCapStyle.Round, JoinStyle Join = JoinStyle.Round, double MitreLimit = 4);
