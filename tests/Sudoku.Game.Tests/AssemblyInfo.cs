// Game tests drive the one program-wide runtime: one host at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
