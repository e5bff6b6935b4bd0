using Orvelle.States.Private;

namespace Orvelle.States;

public abstract class AbstractStateMessage(StateMessageOptions options)
{
    protected AbstractStateMessage()
        : this(new StateMessageOptions())
    {
    }

    public StateMessageOptions Options { get; set; } = options;

    public AbstractBaseStateInstance? Sender { get; internal set; }

    /// <summary>Set when a receiver has taken a message that was meant for one receiver only.</summary>
    public bool SkipFurtherReception { get; set; }

    public override string ToString() => GetType().Name;
}
