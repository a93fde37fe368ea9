// The engine's services are process-wide; tests that restart them must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
