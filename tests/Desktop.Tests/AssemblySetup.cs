// The runtime is one world per process, so tests in an assembly take turns.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
