namespace Isle.Engine.Animation;

public enum AnimatorParameterType
{
    Bool,
    Integer,
    Float,

    /// <summary>A bool that stays set until a transition that tests it is taken (or it is reset).</summary>
    Trigger,
}

/// <summary>A parameter of a controller. Every animator keeps its own values, starting at the default.</summary>
internal sealed record AnimatorParameter(string Name, AnimatorParameterType Type, double DefaultValue);
