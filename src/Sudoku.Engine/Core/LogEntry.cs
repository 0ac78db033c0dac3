namespace Sudoku.Engine;

/// <summary>One captured log line: frame, severity and message.</summary>
public readonly record struct LogEntry(int frame, LogType type, string message);
