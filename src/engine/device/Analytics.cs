using System.Text.Json.Nodes;

namespace Vantolo.Engine;

/// <summary>A named value of an analytics event: a text, or else a number.</summary>
public readonly record struct AnalyticsParameter(string Name, string? Text = null, double Number = 0);

/// <summary>The analytics client. It drops events until collection is turned on, which any thread may do.</summary>
public interface IAnalytics
{
    void SetCollectionEnabled(bool enabled);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}

/// <summary>Writes events as JSON lines; nothing leaves the machine.</summary>
public sealed class FileAnalytics(string path, TimeProvider time) : IAnalytics
{
    private readonly RollingFile file = new(path);
    private volatile bool collecting;

    public void SetCollectionEnabled(bool enabled) => collecting = enabled;

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (!collecting)
            return;

        var values = new JsonObject();
        foreach (var (key, text, number) in parameters)
            values[key] = text is not null ? text : double.IsFinite(number) ? JsonValue.Create(number) : null;
        file.AppendLine(new JsonObject { ["time"] = time.GetUtcNow(), ["event"] = name, ["parameters"] = values }.ToJsonString());
    }
}
