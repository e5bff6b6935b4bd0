using Orvelle.States;

namespace AppMobile.Messages;

/// <summary>The language chooser was used: texts that are not bound to terms must be built again.</summary>
public class ReloadCultureMessage : AbstractStateMessage;
