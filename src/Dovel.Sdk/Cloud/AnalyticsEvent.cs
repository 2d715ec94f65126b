namespace Dovel.Sdk.Cloud;

/// <summary>One logged analytics event with its single parameter, as the in-memory sink and the log file keep it.</summary>
public sealed record AnalyticsEvent(DateTime Time, string Name, string ParameterName, string ParameterValue);
