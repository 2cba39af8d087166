/*
 * Carries one line read back by ServiceEventRecord.ReadAll; Value is null without a number.
 */
namespace Ragfight;

public sealed record RecordedEvent(string Service, string Event, double? Value, IReadOnlyDictionary<string, string> Params);
