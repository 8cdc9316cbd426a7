// The tools share the client's static stores (settings, saved accounts, the request link): one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
