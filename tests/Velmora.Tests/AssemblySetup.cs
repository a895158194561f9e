// Scenes share static hand-off fields and the engine of the process, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
