namespace Orvelle.States;

/// <summary>Does nothing: a grouping node or a placeholder.</summary>
[BuiltinState]
public class EmptyStateInstance : AbstractStateInstance;

/// <summary>Marks the ready-made states of the framework.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class BuiltinStateAttribute : Attribute;
