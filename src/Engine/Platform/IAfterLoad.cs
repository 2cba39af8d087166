namespace Ragfight.Engine;

/// <summary>An asset that finishes itself after it is read (cross-references, derived tables).</summary>
public interface IAfterLoad { void AfterLoad(string path); }
