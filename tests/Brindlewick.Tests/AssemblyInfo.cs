// The game keeps its process-wide controllers in static fields, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
