namespace Quiver.Platform.Animation.Skeletal;

/// <summary>A keyed property as written in a builder, before its bone or slot name is resolved.</summary>
internal sealed record KeyedProperty(TimelineKind Kind, string Target, float[] Times, float[] Values, KeyCurve[] Curves, int Stride);
