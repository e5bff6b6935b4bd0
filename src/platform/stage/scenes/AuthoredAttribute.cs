namespace Stage;

/// <summary>Marks a non-public field, or a delegate, as scene data that instantiation copies.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>Marks a public field or property as run-time state that instantiation leaves alone.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotAuthoredAttribute : Attribute;
