using Rules.Arts;
using Rules.Modes;
using Rules.Tables;

namespace Rules.Tests.Tables;

/// <summary>
/// The texts that embed art and mountain names, built from the rules alone as the stand-in builds them: they name
/// what the rules' own tables hold, with nothing installed by a client.
/// </summary>
[Collection("art table")]
public sealed class 关联表Tests
{
    public 关联表Tests()
    {
        GameConfig.初始化弟子配置();
        GameConfig.初始化装备配置();
        GameConfig.初始化缘分配置();
        GameConfig.初始化_论剑商店();
    }

    [Fact]
    public void Bonds_and_the_arena_shop_name_the_arts_of_the_art_table()
    {
        Assert.Equal("装备百花神拳，血量提高76%", GameConfig.缘分config["10511"].缘分描述);
        Assert.All(GameConfig.缘分config.Values.Where(b => b.解锁类型 == (int)GameConfig.缘分激活类型.武功),
            b => Assert.StartsWith("装备" + 武功Config.查看元数据(b.ID[0])!.武功名字 + "，", b.缘分描述));
        Assert.Equal(武功Config.查看元数据(1)!.简介, GameConfig.论剑商店Dic[4].描述);
        Assert.NotEmpty(GameConfig.论剑商店Dic[4].描述);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(12)]
    public void Guards_are_named_after_the_mountain_of_the_mountain_table(int 序号)
    {
        var id = GameConfig.名山守卫起始ID + (序号 * 10) + 3;

        Assert.Equal(名山表.行[序号].名字 + "守卫", GameConfig.获取弟子元数据_名字(id));
    }
}
