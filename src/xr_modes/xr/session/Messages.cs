using Orvelle.States;
using XR.ArSession;

namespace XR.Message;

/// <summary>Whether this visit has an AR session.</summary>
public class XRSupportMessage(ArSessionAvailability arSessionAvailability) : AbstractStateMessage
{
    public ArSessionAvailability arSessionAvailability { get; } = arSessionAvailability;
}

/// <summary>How far the AR session has come.</summary>
public class ArSessionMessage(ArSessionStatus arSessionStatus) : AbstractStateMessage
{
    public ArSessionStatus arSessionStatus { get; } = arSessionStatus;
}

public class ARRescanMessage : AbstractStateMessage;
