/*
 * Immutable rectangle data with a single corner radius; Shape holds the paint.
 */
namespace NumberIsles.Engine;

public sealed record RectShape(float x, float y, float w, float h, float cornerRadius, Paint paint) : Shape(paint);
