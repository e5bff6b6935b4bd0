using Orvelle.States;

namespace Thumbnails.Messages;

/// <summary>
/// Asks for pictures to be brought into the registry. Send it to all machines; <see cref="ThumbnailsUpdated"/> answers.
/// </summary>
public class AskDownloadAndLoadIds(List<string> ids) : AbstractStateMessage
{
    public List<string> Ids { get; } = ids;
}

/// <summary>A download has ended. Pictures may still be missing: those that failed, and those asked for while it ran.</summary>
public class ThumbnailsUpdated : AbstractStateMessage;

public class AskClearCache : AbstractStateMessage;

public class DownloadComplete : AbstractStateMessage;

public class LoadComplete : AbstractStateMessage;
