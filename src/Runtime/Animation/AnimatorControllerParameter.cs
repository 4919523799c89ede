namespace Runtime.Animation;

public enum AnimatorControllerParameterType { Bool, Trigger }

/// <summary>A named input of a controller; a trigger is a bool that a transition clears when it uses it.</summary>
public sealed record AnimatorControllerParameter(string name, AnimatorControllerParameterType type, bool defaultBool = false);
