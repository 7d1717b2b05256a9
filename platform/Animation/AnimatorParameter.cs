namespace Deadrows.Platform;

/// <summary>A named parameter of a controller with its starting value.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, double DefaultValue, int Index);
