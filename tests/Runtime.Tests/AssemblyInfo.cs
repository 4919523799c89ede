// The runtime has one current engine per process, and game singletons are static: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
