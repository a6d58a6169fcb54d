// Tests capture the one developer log; they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
