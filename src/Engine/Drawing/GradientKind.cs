/*
 * Separates gradients along a line (Paint.Linear passes radius 0) from those around a centre
 * (Paint.Radial passes start equal to end).
 */
namespace NumberIsles.Engine;

public enum GradientKind { Linear, Radial }
