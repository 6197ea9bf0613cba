/*
 * Pairs a path with paint; equality compares the path by reference.
 */
namespace NumberIsles.Engine;

public sealed record PathShape(PathData path, Paint paint) : Shape(paint);
