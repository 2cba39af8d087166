namespace Ragfight.Engine;

public enum LogLevel { Info, Warning, Error }
