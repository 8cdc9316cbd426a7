/*
 * Drives 解析返回字节工具, which turns a fight reply into a fight run on the client, a replay and a
 * settlement. The fight reader returns the position where the settlement starts; the caller passes
 * that by ref to the settlement reader, which moves it past the rewards. A refused read must leave
 * the position, the generator, the replay and the settlement untouched. The tests work on
 * process-wide singletons, so the constructor registers a recording replay and clears the
 * settlement, and Dispose unregisters the replay.
 */
using Client.Arts;
using System.Text.Json;
using Client.Battle;
using Client.Equipment;
using Protocol.Battle;
using QZNK;
using Rules.Arts;
using Rules.Equipment;
using Rules.Fight;

namespace Client.Tests.Battle;

// No host of its own: a parsed fight seeds the process's generator, which host-less tests side by side would share.
[Collection(客户端状态集合.名字)]
public sealed class 解析返回字节工具Tests : IDisposable
{
    /// <summary>
    /// Keeps the arguments of each call in order, so a test can tell how many replays began and
    /// with what.
    /// </summary>
    private sealed class 记录回放 : I战斗回放
    {
        public readonly List<(战斗结果 结果, int 左, int 右)> 次 = [];

        public void 开始回放(战斗结果 结果, int 左侧气势, int 右侧气势) => 次.Add((结果, 左侧气势, 右侧气势));
    }

    private readonly 记录回放 _回放 = new();

    public 解析返回字节工具Tests()
    {
        // xUnit builds a new instance for each test, so this runs before every one. The settlement
        // has to be cleared because the singleton outlives a test, and a leftover would break the
        // checks for null.
        武功Config.确保配置();
        战斗回放入口.instance.注册(_回放);
        战斗结算管理器C.instance.本场战斗结算 = null;
    }

    public void Dispose() => 战斗回放入口.instance.注销(_回放);

    [Fact]
    public void 七对七_返回1541_用回复的种子重跑并开始回放()
    {
        var b = 战斗回复样本.回复(种子: 4711);
        // 29 bytes plus 108 for each of the fourteen fighters: 29 + 1512 = 1541.
        Assert.Equal(1541, 解析返回字节工具.通用战斗数据返回处理(b));

        var (结果, 左, 右) = Assert.Single(_回放.次);
        Assert.Equal((-5, 3), (左, 右));
        Assert.Equal(7, 结果.左侧战斗数据.Count);

        // The same fight from freshly parsed fighters and a fresh generator gives the same report, and the shared
        // generator stands exactly where that fight left its own: nothing else drew in between.
        var 块 = 战斗回复样本.块(4711, 7, 7);
        Assert.True(战斗数据构建.尝试构建双方(块, out var L, out var R, out _));
        var 自己的 = new 减法随机数(4711);
        var 再跑 = 战斗管理器.开始真实战斗(自己的, L, R, -5, 3, 战斗数据构建.转换(块.左侧同伴), 战斗数据构建.转换(块.右侧同伴), false);
        Assert.Equal(JsonSerializer.Serialize(再跑.第一轮战报组, 选项), JsonSerializer.Serialize(结果.第一轮战报组, 选项));
        Assert.Equal(JsonSerializer.Serialize(再跑.第二轮战报组, 选项), JsonSerializer.Serialize(结果.第二轮战报组, 选项));
        Assert.Equal((再跑.是否胜利, 再跑.战斗结果类型), (结果.是否胜利, 结果.战斗结果类型));
        Assert.Equal(自己的.内部采样(), 数学工具.random.内部采样());
    }

    [Fact]
    public void 两次解析同一回复得到同一份战报()
    {
        var b = 战斗回复样本.回复(种子: -99);
        解析返回字节工具.通用战斗数据返回处理(b);
        解析返回字节工具.通用战斗数据返回处理(b);
        Assert.Equal(2, _回放.次.Count);
        // Different objects show that the fighters are built anew on each parse. Equal reports
        // show that the second fight started again from the seed and did not go on from where the
        // first left the generator.
        Assert.NotSame(_回放.次[0].结果.左侧战斗数据[0], _回放.次[1].结果.左侧战斗数据[0]);
        Assert.Equal(JsonSerializer.Serialize(_回放.次[0].结果, 选项), JsonSerializer.Serialize(_回放.次[1].结果, 选项));
    }

    [Fact]
    public void 左侧零人_块长29加108R_左方立即落败()
    {
        var b = 战斗回复样本.回复(L: 0, R: 3);
        Assert.Equal(29 + (108 * 3), 解析返回字节工具.通用战斗数据返回处理(b));
        var 结果 = Assert.Single(_回放.次).结果;
        Assert.Equal((false, 0), (结果.是否胜利, 结果.战斗结果类型));
        Assert.Empty(结果.第一轮战报组);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void 状态不是1_返回1什么都不做(byte 状态)
    {
        // The rest of the reply stays valid, so the first byte alone has to stop all three readers
        // called here.
        var b = 战斗回复样本.回复();
        b[0] = 状态;
        var 生成器 = 数学工具.random;
        Assert.Equal(1, 解析返回字节工具.通用战斗数据返回处理(b));
        var p = 1;
        Assert.False(解析返回字节工具.通用战斗结果返回处理(b, ref p));
        var list = new List<奖励展示Data>();
        Assert.False(解析返回字节工具.通用奖励list返回处理(b, ref p, ref list));
        Assert.Equal(1, p);
        Assert.Empty(list);
        Assert.Empty(_回放.次);
        Assert.Same(生成器, 数学工具.random);
        Assert.Null(战斗结算管理器C.instance.本场战斗结算);
    }

    [Fact]
    public void 武功id不在表内_整块失败_不重播种不打()
    {
        var 块 = 战斗回复样本.块(1, 7, 7);
        // The bad id sits on the last right-hand fighter, after thirteen good ones, so a reader
        // that acted before checking the whole block would be caught.
        var x = 块.右侧[6];
        x.附武ID3 = 126;
        块.右侧[6] = x;
        var b = 战斗回复.开始(块, 战斗回复样本.结算()).ToArray();
        var 生成器 = 数学工具.random;

        Assert.Equal(解析返回字节工具.战斗数据无效, 解析返回字节工具.通用战斗数据返回处理(b));
        Assert.Empty(_回放.次);
        Assert.Same(生成器, 数学工具.random);

        // The settlement reader then refuses the position too, so a caller that goes on reads nothing.
        var p = 解析返回字节工具.战斗数据无效;
        Assert.False(解析返回字节工具.通用战斗结果返回处理(b, ref p));
        Assert.Null(战斗结算管理器C.instance.本场战斗结算);
    }

    [Fact]
    public void 只认收到的字节_缓冲区后面的零不算数()
    {
        // The transport reads into a 4,096-byte buffer; only the bytes that arrived count.
        var 完整 = 战斗回复样本.回复();
        var 缓冲 = new byte[Protocol.Wire.最大回复长度];
        // 1000 bytes are fewer than the 1541 the fight needs, while the 4096 of the array would be
        // enough by length alone.
        完整.AsSpan(0, 1000).CopyTo(缓冲);
        Protocol.Wire.记录接收长度(缓冲, 1000);
        Assert.Equal(解析返回字节工具.战斗数据无效, 解析返回字节工具.通用战斗数据返回处理(缓冲));
        Assert.Empty(_回放.次);
    }

    [Fact]
    public void 结算块在返回位置读取_交给结算管理器_位置停在奖励之后()
    {
        var b = 战斗回复样本.回复();
        var p = 解析返回字节工具.通用战斗数据返回处理(b);
        Assert.True(解析返回字节工具.通用战斗结果返回处理(b, ref p));
        // A settlement of 46 bytes: 19 fixed, six for each of two disciples, one for the reward
        // count and seven for each of two rewards. The position ends at 1587.
        Assert.Equal(1541 + 19 + (6 * 2) + 1 + (7 * 2), p);
        Assert.True(new WireReader(b).Seek(p));
        Assert.Equal(31337, BitConverter.ToInt32(b, p)); // the feature's own field follows

        var s = 战斗结算管理器C.instance.本场战斗结算!;
        Assert.Equal((2, 1, 98765, 12, -3, 4200, 60), (s.战斗结果, s.战斗结果类型, s.最新门派经验, s.最新门派等级, s.add门派经验, s.add银两, s.弟子获得经验值));
        Assert.Equal([10, 11], s.弟子最新等级List!);
        Assert.Equal([1000, 2000], s.弟子最新经验List!);
        Assert.Equal([(0, 100, 5), (1, -32768, 10)], s.奖励list!.Select(x => (x.奖励类型, x.奖励id, x.奖励num)));
    }

    [Fact]
    public void 没有弟子也没有奖励的结算占20字节()
    {
        var b = 战斗回复样本.回复(结算块: 战斗回复样本.结算(弟子数: 0, 奖励数: 0));
        // The settlement can be read without running the fight, given the offset at which a
        // seven-a-side block ends.
        var p = 1541;
        Assert.True(解析返回字节工具.通用战斗结果返回处理(b, ref p));
        Assert.Equal(1541 + 20, p);
        Assert.Empty(战斗结算管理器C.instance.本场战斗结算!.奖励list!);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void 结算块不完整_什么都不读(int 少字节)
    {
        var 完整 = 战斗回复样本.回复(尾: 0);
        // Taking off 4 removes the trailing int, so the cut falls in the settlement. The rewards
        // are its last 14 bytes; losing 10 leaves four bytes of the first reward.
        var b = 完整[..(完整.Length - 4 - 少字节)];
        var p = 1541;
        Assert.False(解析返回字节工具.通用战斗结果返回处理(b, ref p));
        Assert.Equal(1541, p);
        Assert.Null(战斗结算管理器C.instance.本场战斗结算);
    }

    [Fact]
    public void 奖励列表追加不清空_id按符号扩展_数量为0只前进一字节()
    {
        // Byte 1 counts two rewards, each a type byte, a short id and an int number. They fill 2
        // to 15, so the position moves to 16, where a count of zero moves it to 17. The id bytes
        // 0x00, 0x80 give -32768.
        byte[] b = [1, 2, 9, 0x00, 0x80, 0xFF, 0xFF, 0xFF, 0xFF, 4, 1, 0, 50, 0, 0, 0, 0];
        var 列表 = new List<奖励展示Data> { new(5, 0, 1) };
        var p = 1;
        Assert.True(解析返回字节工具.通用奖励list返回处理(b, ref p, ref 列表));
        Assert.Equal(16, p);
        Assert.Equal([(5, 0, 1), (9, -32768, -1), (4, 1, 50)], 列表.Select(x => (x.奖励类型, x.奖励id, x.奖励num)));

        Assert.True(解析返回字节工具.通用奖励list返回处理(b, ref p, ref 列表));
        Assert.Equal(17, p);
        Assert.Equal(3, 列表.Count);
    }

    [Fact]
    public void 奖励数量超出收到的字节_什么都不读()
    {
        // Three rewards need 21 bytes and seven are there. The first reward is complete, yet it
        // must not reach the list.
        byte[] b = [1, 3, 9, 0, 1, 1, 0, 0, 0];
        var 列表 = new List<奖励展示Data>();
        var p = 1;
        Assert.False(解析返回字节工具.通用奖励list返回处理(b, ref p, ref 列表));
        Assert.Equal(1, p);
        Assert.Empty(列表);
    }

    [Fact]
    public void 没有注册回放时照样打完_结算照样读取()
    {
        战斗回放入口.instance.注销(_回放);
        var b = 战斗回复样本.回复(种子: 8);
        var p = 解析返回字节工具.通用战斗数据返回处理(b);
        Assert.Equal(1541, p);
        Assert.NotNull(战斗结果记录.instance.最近战斗结果);
        Assert.True(解析返回字节工具.通用战斗结果返回处理(b, ref p));
        Assert.NotNull(战斗结算管理器C.instance.本场战斗结算);
        Assert.Empty(_回放.次);
    }

    /// <summary>
    /// System.Text.Json skips public fields by default, so without this option a difference held in
    /// a field would go unnoticed in the report comparisons.
    /// </summary>
    private static readonly JsonSerializerOptions 选项 = new() { IncludeFields = true };
}
