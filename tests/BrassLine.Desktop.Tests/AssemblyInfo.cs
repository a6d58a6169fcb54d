// Tests drive the one current engine context; they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
