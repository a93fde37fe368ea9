namespace Isle.Engine.Animation;

public enum AnimatorComparison
{
    Equal,
    NotEqual,
    Greater,
    Less,
}

/// <summary>
/// One test of a transition on one parameter. Every parameter value is held as a double:
/// bools and triggers as 0 or 1, integers exactly.
/// </summary>
internal readonly record struct AnimatorCondition(int Parameter, AnimatorComparison Comparison, double Threshold)
{
    public bool IsMet(double[] values)
    {
        var value = values[Parameter];
        return Comparison switch
        {
            AnimatorComparison.Equal => value == Threshold,
            AnimatorComparison.NotEqual => value != Threshold,
            AnimatorComparison.Greater => value > Threshold,
            _ => value < Threshold,
        };
    }
}
