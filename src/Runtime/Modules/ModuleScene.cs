namespace Runtime.Modules;

/// <summary>A scene and the module that registered it.</summary>
public sealed record ModuleScene(string Module, string Scene);
