using Client.Framework.Kit;
using Client.Tables;
using Engine;
using Engine.Rendering;
using Rules.Tables;

namespace Client.Tests.Framework.Kit;

/// <summary>The portrait source: one face per id, painted the same every time, different between people.</summary>
[Collection(客户端状态集合.名字)]
public class 头像Tests
{
    public 头像Tests() => GameConfig.初始化弟子配置();

    // A fresh paint: the cache is dropped first, so equal pixels mean the painting itself is stable.
    private static byte[] 新画(Func<Sprite> 取)
    {
        SpriteLibrary.Clear();
        return 取().Pixels!;
    }

    public static TheoryData<int, int> 不同的两人 => new()
    {
        { 1000, 1001 }, // two grade-甲 men
        { 1002, 1008 }, // two grade-甲 women
        { 3003, 3004 }, // two generals under the same helmet
        { 1009, 2025 }, // two monks of different grades
        { 2000, 3019 }, // women of grades 乙 and 丙
        { 1000, 40010 }, // a disciple and a mountain guard
        { 40010, 40020 }, // two guards
    };

    [Theory]
    [MemberData(nameof(不同的两人))]
    public void Two_people_have_different_portraits(int a, int b)
    {
        var 甲 = 新画(() => 头像.弟子(a, 120));
        var 乙 = 新画(() => 头像.弟子(b, 120));
        Assert.NotEqual(甲, 乙);
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(2041)]
    [InlineData(3040)]
    [InlineData(40010)]
    public void The_same_fighter_id_paints_the_same_pixels_every_time_and_in_its_framed_form_too(int id)
    {
        Assert.Equal(新画(() => 头像.弟子(id, 120)), 新画(() => 头像.弟子(id, 120)));
        Assert.Equal(新画(() => 头像.带框(id, 96)), 新画(() => 头像.带框(id, 96)));
    }

    [Fact]
    public void A_robot_sects_face_follows_its_name_and_differs_between_names()
    {
        var 甲 = 头像.名字编号("青云门");
        Assert.Equal(甲, 头像.名字编号("青云门"));
        Assert.Equal(新画(() => 头像.取(头像类别.机器人, 甲, 96)), 新画(() => 头像.取(头像类别.机器人, 甲, 96)));
        Assert.NotEqual(新画(() => 头像.取(头像类别.机器人, 甲, 96)), 新画(() => 头像.取(头像类别.机器人, 头像.名字编号("天机阁"), 96)));
    }

    [Fact]
    public void Every_disciple_definition_has_a_face_no_other_has_and_the_gender_of_its_definition()
    {
        var 见过 = new Dictionary<string, int>();
        foreach (var (id, 元) in GameConfig.弟子config)
        {
            var m = 头像.相貌(头像类别.弟子, id);
            Assert.Equal(元.性别 == 2 ? 2 : 1, m.性别);
            var 键 = $"{m.性别}|{string.Join(',', m.部位)}|{m.头饰}|{m.配色}";
            Assert.False(见过.TryGetValue(键, out var 另), $"{元.名字} ({id}) wears the face of {另}");
            见过[键] = id;
        }

        Assert.True(见过.Count >= 180, $"only {见过.Count} definitions");
    }

    public static TheoryData<int, 头饰> 装扮 => new()
    {
        { 1009, 头饰.光头 }, // 空心天僧: a monk is shaven
        { 2041, 头饰.僧帽 }, // 无绝师太: a nun wears the hood
        { 1012, 头饰.道冠 }, // 重阳真人: a Taoist wears the crown
        { 1003, 头饰.头巾 }, // 北方丐仙: a beggar's rag
        { 3003, 头饰.铁盔 }, // 王大彪: a general of the prince's house
        { 40010, 头饰.铁盔 }, // a mountain guard
    };

    [Theory]
    [MemberData(nameof(装扮))]
    public void Headwear_follows_what_the_definition_says_the_person_is(int id, 头饰 期望)
    {
        var 类别 = id >= GameConfig.名山守卫起始ID ? 头像类别.守卫 : 头像类别.弟子;
        Assert.Equal(期望, 头像.相貌(类别, id).头饰);
    }

    [Fact]
    public void Robes_take_the_grades_hue_so_grades_read_apart()
    {
        // Purple for 甲, blue for 乙, green for 丙: the robe's dominant channel.
        foreach (var (id, 元) in GameConfig.弟子config)
        {
            var 袍 = 头像.相貌(头像类别.弟子, id).配色.袍亮;
            var 主 = 元.品质 switch
            {
                品质.神 => 袍.R > 袍.G && 袍.B > 袍.G,
                品质.仙 => 袍.B > 袍.R,
                _ => 袍.G > 袍.R * 0.9f && 袍.G > 袍.B,
            };
            Assert.True(主, $"{元.名字}: robe {袍} does not read as grade {元.品质}");
        }
    }

    [Fact]
    public void The_masters_portrait_is_the_face_the_player_made_and_changes_with_it()
    {
        byte[] 女 = [1, 2, 3, 4, 1, 2, 3, 2];
        byte[] 男 = [1, 2, 3, 4, 1, 2, 3, 1];
        var 期望 = 脸谱画师.画全脸(new 相貌(2, [1, 2, 3, 4, 1, 2, 3], 头饰.无, 配色.默认(2)), 192);
        Assert.Equal(期望, 新画(() => 头像.掌门(女, 120)));
        Assert.NotEqual(期望, 新画(() => 头像.掌门(男, 120)));
    }

    [Fact]
    public void A_portrait_paints_on_a_worker_and_is_drawn_once_its_pixels_are_ready()
    {
        SpriteLibrary.Clear();
        var s = 头像.弟子(1000, 120);
        Assert.True(s.PaintsInBackground);
        byte[]? px = null;
        Assert.True(SpinWait.SpinUntil(() => (px = s.PixelsIfReady()) != null, TimeSpan.FromSeconds(20)), "the worker never finished");
        Assert.Equal(s.Width * s.Height * 4, px!.Length);
        Assert.Same(px, s.Pixels);
    }
}
