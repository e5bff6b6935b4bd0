using Orvelle.States.Private;

namespace Orvelle.States;

/// <summary>A node made in code, without a state component.</summary>
public sealed class StateFactory<T>() : AbstractBaseStateFactory(typeof(T)) where T : AbstractBaseStateInstance;

public static class StateExtensions
{
    public static TNode WithId<TNode>(this TNode node, string id) where TNode : AbstractBaseStateFactory
    {
        node.Id = id;
        return node;
    }
}
