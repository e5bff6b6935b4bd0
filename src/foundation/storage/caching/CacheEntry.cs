using Newtonsoft.Json;

namespace Orvelle.Common.Caching;

public class CacheEntry(string key)
{
    protected CacheEntry() : this("")
    {
    }

    /// <summary>In the index this is the name of the entry's member, not one of its fields.</summary>
    [JsonIgnore]
    public string Key { get; internal set; } = key;

    /// <summary>An entry that is not valid is dropped when the index is loaded.</summary>
    public virtual bool IsValid() => true;

    /// <summary>Frees what the entry stands for.</summary>
    public virtual void Remove()
    {
    }

    public virtual void MarkAsUsed()
    {
    }
}
