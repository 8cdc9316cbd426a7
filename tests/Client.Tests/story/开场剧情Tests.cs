using Client.Player;
using Client.Story;
using Client.Tests.Framework;
using Engine;
using Engine.UI;

namespace Client.Tests.Story;

[Collection(客户端状态集合.名字)]
public class 开场剧情Tests
{
    [Fact]
    public void Helping_plays_the_fight_and_both_closing_pages_then_face_creation_opens_once()
    {
        using var s = new 剧情测试场景();
        s.走到出手选择();
        s.按("帮助按钮");
        s.等到(() => s.剧情.已播步骤.Count > 0, 什么: "the fight");
        s.等到(() => s.捏脸已开, 20000, "face creation");

        Assert.Equal(Enumerable.Range(0, 22), s.剧情.已播步骤);
        Assert.Equal(1, 资源管理器.开头选择男女);
        Assert.Equal(1f, Time.TimeScale);
        s.Host.Step(90);
        Assert.Null(开场剧情.instance);
    }
}
