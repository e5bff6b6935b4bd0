namespace Orvelle.Common;

/// <summary>Tells a tool that shows authored fields to show this one as an optional value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NullableDisplayAttribute : Attribute;

/// <summary>Tells a tool that shows authored fields to show this one as a set of flags.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FlagsDrawerAttribute : Attribute;
