/*
 * Gives components a common base type and adds no behaviour.
 */
using Stage;

namespace Orvelle.UI.Widget;

public abstract class AbstractPicker : Component;
