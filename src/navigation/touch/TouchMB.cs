using Stage;

namespace Orvelle.Common;

/// <summary>One of these in a scene makes the fingers run.</summary>
public class TouchMB : TouchInput;
