// The game keeps its services in static singletons and one engine world, so game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
