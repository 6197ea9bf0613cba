namespace NumberIsles;

/// <summary>One number tile offered on a choose board: a value and the operation applied with it.</summary>
[Serializable]
public sealed class Math
{
    public enum Method { Addition = 0, Subtraction = 1, Multiplication = 2, Division = 3 }

    public int score;
    public Method method;
}
