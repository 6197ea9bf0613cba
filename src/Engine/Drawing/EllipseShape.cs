/*
 * Describes an ellipse by centre and radii; Drawing.Circle makes one with rx equal to ry.
 */
namespace NumberIsles.Engine;

public sealed record EllipseShape(float cx, float cy, float rx, float ry, Paint paint) : Shape(paint);
