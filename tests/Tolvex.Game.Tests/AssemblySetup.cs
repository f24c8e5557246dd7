// Engine state is static (one process, one game), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
