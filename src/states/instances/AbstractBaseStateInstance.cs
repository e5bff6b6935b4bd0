using System.Reactive.Disposables;
using Stage;
using Stage.Streams;

namespace Orvelle.States.Private;

/// <summary>The object that a node owns while it is entered. Its constructor is the enter action.</summary>
/// <remarks>
/// Order: constructor; construct hooks, together; per-frame hooks; and on exit the destroy hooks, <c>Dispose</c>, and last
/// <see cref="Disposables"/>.
/// </remarks>
public abstract class AbstractBaseStateInstance
{
    private static Dictionary<Type, AbstractStateSharedData>? applicationSharedDataDictionary;

    static AbstractBaseStateInstance() => ProcessState.OnReset(() => applicationSharedDataDictionary = null);

    // These three are set before the constructor runs, so an initializer would overwrite them.
#pragma warning disable CS8618
    public AbstractBaseStateFactory AbstractFactory { get; internal set; }

    public StateParametersReader Parameters { get; internal set; }

    /// <summary>Whatever is added here is disposed when the state exits.</summary>
    public CompositeDisposable Disposables { get; internal set; }
#pragma warning restore CS8618

    public List<IStateAddon>? RegisteredAddons { get; private set; }

    public StateComponent? Component => AbstractFactory.Component;

    /// <summary>The application's one <typeparamref name="T"/>.</summary>
    public static T GetSharedData<T>(bool removeSharedData = false) where T : AbstractStateSharedData, new() =>
        GetSharedData<T>(ref applicationSharedDataDictionary, removeSharedData);

    public static T GetSharedData<T>(ref Dictionary<Type, AbstractStateSharedData>? store, bool removeSharedData)
        where T : AbstractStateSharedData, new()
    {
        store ??= [];
        var data = store.GetValueOrDefault(typeof(T)) ?? new T();
        if (removeSharedData)
            store.Remove(typeof(T));
        else
            store[typeof(T)] = data;

        return (T)data;
    }

    /// <summary>Runs the action once, when the state exits: the place to undo what the line above it did.</summary>
    public void AtExit(Action action) => Disposables.Add(Disposable.Create(action));

    /// <summary>A token that is cancelled when the state exits, for a task that must not outlive it.</summary>
    public CancellationToken ExitToken() => new CancellationDisposable().AddTo(Disposables).Token;

    public void RegisterAddon(IStateAddon addon) => (RegisteredAddons ??= []).Add(addon);

    /// <summary>Delivers the message inside the call, to the receivers of exactly <typeparamref name="T"/>.</summary>
    public void SendMessage<T>(T message, StateMessageOptions? options = null) where T : AbstractStateMessage
    {
        message.Options = options ?? message.Options;
        message.Sender = this;
        (message.Options.SendToAllStateMachines ? MessageBroker.Default : AbstractFactory.RootData.MessageBroker).Publish(message);
    }

    /// <summary>Sends the message to every machine.</summary>
    public void Broadcast<T>(T message) where T : AbstractStateMessage => SendMessage(message, new() { SendToAllStateMachines = true });

    /// <summary>Listens until the state exits. What <paramref name="action"/> throws reaches the sender.</summary>
    public void ReceiveMessage<T>(Action<T> action) where T : AbstractStateMessage
    {
        // No stream operator in between: it would drop the subscription for good when the action throws.
        Disposables.Add(MessageBroker.Default.Receive<T>().Subscribe(Receive));
        Disposables.Add(AbstractFactory.RootData.MessageBroker.Receive<T>().Subscribe(Receive));

        void Receive(T message)
        {
            if (message.SkipFurtherReception || IsExcludedFrom(message))
                return;

            message.SkipFurtherReception = message.Options.OneReceiverOnly;
            action(message);
        }
    }

    private bool IsExcludedFrom(AbstractStateMessage message) => message.Sender is { } sender
        && ((message.Options.ExcludeSelf && sender == this)
            || (message.Options.ExcludeAncestors && sender.AbstractFactory.Ancestors().Contains(AbstractFactory))
            || (message.Options.ExcludeDescendants && AbstractFactory.Ancestors().Contains(sender.AbstractFactory)));
}
