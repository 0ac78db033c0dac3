namespace Sudoku.Engine.Tests;

/// <summary>
/// The runtime is one program-wide set of statics (world, clock, input, log): tests that start a host share it,
/// so they run one at a time in this collection.
/// </summary>
[CollectionDefinition("Runtime", DisableParallelization = true)]
public sealed class RuntimeCollection;
