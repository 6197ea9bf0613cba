/*
 * Immutable text data, equal by value; Shape holds the paint.
 */
namespace NumberIsles.Engine;

public sealed record TextShape(string text, float x, float y, float size, bool centered, bool bold, Paint paint) : Shape(paint);
