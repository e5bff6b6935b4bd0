/*
 * Holds a state change until it runs, with its target named in one of four ways: position, id,
 * type or a given factory. Each of the four constructors stores its kind of target together with
 * the matching ParameterType, and FindStateFactory uses that to pick the lookup. Lookups start
 * from the node that asked.
 */
namespace Orvelle.States.Private;

/// <summary>A requested change. Its target is resolved when it runs, from the node that asked.</summary>
public sealed class StateChangeRequest(AbstractBaseStateFactory currentState, StateChange? change)
{
    /// <summary>
    /// Decides which one of the four fields below counts; the others keep their defaults.
    /// </summary>
    private readonly ParameterType parameterType;
    private readonly ChangeStatePosition position;
    private readonly string? id;
    private readonly Type? type;
    private readonly AbstractBaseStateFactory? newState;

    public StateChangeRequest(AbstractBaseStateFactory currentState, ChangeStatePosition position, StateChange? change)
        : this(currentState, change) => (this.position, parameterType) = (position, ParameterType.StatePosition);

    public StateChangeRequest(AbstractBaseStateFactory currentState, string id, StateChange? change)
        : this(currentState, change) => (this.id, parameterType) = (id, ParameterType.Id);

    public StateChangeRequest(AbstractBaseStateFactory currentState, Type type, StateChange? change)
        : this(currentState, change) => (this.type, parameterType) = (type, ParameterType.Type);

    public StateChangeRequest(AbstractBaseStateFactory currentState, AbstractBaseStateFactory newState, StateChange? change)
        : this(currentState, change) => (this.newState, parameterType) = (newState, ParameterType.FactoryInstance);

    public enum ParameterType
    {
        /// <summary>
        /// As the first value it is also the default: a request made by the primary constructor
        /// alone resolves to Root, the first position.
        /// </summary>
        StatePosition,
        Id,
        Type,
        FactoryInstance,
    }

    /// <summary>Set by a start or a graft: every node of the path is entered and none exited.</summary>
    public bool InitialStateChange { get; init; }

    public StateChange? Parameters { get; } = change;

    /// <summary>
    /// Nothing is cached, so each call searches anew and throws if no state matches. A given
    /// factory is returned without a search.
    /// </summary>
    public AbstractBaseStateFactory FindStateFactory() => parameterType switch
    {
        ParameterType.StatePosition => currentState.FindState(position) ?? throw Missing($"at position {position}"),
        ParameterType.Id => currentState.FindState(id) ?? throw Missing($"with id {id}"),
        ParameterType.Type => currentState.FindState(type!) ?? throw Missing($"of type {type!.FullName}"),
        _ => newState!,
    };

    private static InvalidOperationException Missing(string description) => new($"Cannot find any state {description}");
}
