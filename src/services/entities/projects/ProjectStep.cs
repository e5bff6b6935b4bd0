using Newtonsoft.Json;

namespace Services.Datas;

/// <summary>One period of a survey's schedule.</summary>
public class ProjectStep : IServiceData
{
    [JsonProperty("startAt")] public DateTime StartAt { get; set; }
    [JsonProperty("endAt")] public DateTime EndAt { get; set; }
    [JsonProperty("isActive")] public bool IsActive { get; set; } = true;

    /// <summary>1 when the step starts after the date, -1 when it ends before it, else 0.</summary>
    public int Compare(DateTime date)
    {
        // Dates of the back end may be in UTC and the device's local; comparing them as they are would ignore that.
        var instant = date.ToUniversalTime();
        if (instant < StartAt.ToUniversalTime())
            return 1;

        return instant > EndAt.ToUniversalTime() ? -1 : 0;
    }

    public override string ToString() => $"<Step StartAt=\"{StartAt}\" EndAt=\"{EndAt}\" />";
}
