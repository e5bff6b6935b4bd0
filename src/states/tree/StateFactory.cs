namespace Orvelle.States.Private;

/// <summary>The node that a state component builds.</summary>
public sealed class StateFactory(Type instanceType) : AbstractBaseStateFactory(instanceType);
