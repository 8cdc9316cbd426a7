namespace Client.Tests;

[并行安全]
public class 线程池余量Tests
{
    /// <summary>The scene tests beside each other block pool threads while the in-process stand-ins answer on the
    /// same pool: the run starts with room for both, so no answer waits for the pool to grow.</summary>
    [Fact]
    public void The_pool_makes_threads_for_every_test_slot_and_the_stand_ins_without_waiting()
    {
        ThreadPool.GetMinThreads(out var 工作, out var 完成端口);

        Assert.True(工作 >= Environment.ProcessorCount * 线程池余量.每核线程, $"{工作} worker threads at least");
        Assert.True(完成端口 >= Environment.ProcessorCount * 线程池余量.每核线程, $"{完成端口} completion threads at least");
    }
}
