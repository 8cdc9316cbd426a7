// Nearly every test here drives the stand-in through the client's link, whose settings (host, ports, time-outs),
// token and version tag are process-wide, and captures the process-wide log: they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
