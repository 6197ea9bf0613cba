namespace NumberIsles.Engine;

/// <summary>One element of a drawing.</summary>
public abstract record Shape(Paint paint);
