namespace Marevoy.Game.App;

/// <summary>What a command of the command line printed, and its exit code (0 done, 2 refused).</summary>
public readonly record struct CommandOutcome(int ExitCode, string Output);
