namespace Sudoku.Engine;

/// <summary>The platform the program runs on.</summary>
public enum RuntimePlatform { LinuxPlayer, WindowsPlayer, OSXPlayer, Android, IPhonePlayer }
