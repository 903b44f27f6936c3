namespace Marevoy.Engine.Serialization;

/// <summary>A named member of a class record to write.</summary>
public readonly record struct NrbfMember(string Name, NrbfValue Value);
