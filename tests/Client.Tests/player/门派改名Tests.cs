using Client.Framework;
using Client.Net;
using Client.Player;
using Client.Tests.Disciples;
using Engine;
using Engine.UI;
using Protocol.Player;

namespace Client.Tests.Player;

/// <summary>The older rename dialog on the shared screen framework, renaming through the text channel of the stand-in.</summary>
[并行安全]
public sealed class 门派改名Tests : IDisposable
{
    private readonly 弟子界面测试场景 _场景 = new();
    private readonly List<string> _文本 = [];

    public 门派改名Tests()
    {
        // the session as a client on this machine enters it (the in-process text channel answers as from loopback)
        服务器请求C.token = new StandIn.AccountService(_场景.Server.Database!, _场景.Options).Enter(弟子界面测试场景.账号, "门派口令1", System.Net.IPAddress.Loopback)!.Value.Token;
        // The account id holds the number times 1000 plus the zone, so 1001 / 1000 gives number 1;
        // the rename message carries this quotient.
        存档控制器.Instance.当前账号.账号 = (弟子界面测试场景.账号 / 1000).ToString(System.Globalization.CultureInfo.InvariantCulture);
        _场景.执行("UPDATE players SET sect_name = '青云门' WHERE account_id = $a;", ("$a", 弟子界面测试场景.账号));
        _场景.执行($"INSERT INTO bag_items (account_id, item_id, count) VALUES ($a, {SectRename.TokenItem}, 1) ON CONFLICT DO UPDATE SET count = 1;", ("$a", 弟子界面测试场景.账号));
        // Has to follow the SQL above: the dialog's field is later expected to open with the name
        // this read brings in.
        Assert.True(资源管理器.instance.向服务器读取资源信息());
        服务器请求C.传输 = new 听文本传输(服务器请求C.传输, _文本);
    }

    public void Dispose() => _场景.Dispose();

    private GameObject 显示()
    {
        var 根 = Resources.Instantiate(门派改名布局.资源路径, _场景.管理器.获取层级父物体(UI层级.默认))!;
        _场景.Host.Step(2);
        return 根;
    }

    private static InputField 框(GameObject 根) => 根.Get("面板/内容/名字输入框").GetComponent<InputField>()!;

    private string 服务器名字() => _场景.Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = StandIn.StandInDatabase.Command(c, t, "SELECT sect_name FROM players WHERE account_id = $a;", ("$a", 弟子界面测试场景.账号));
        return (string)cmd.ExecuteScalar()!;
    });

    [Fact]
    public void It_shows_the_current_name_renames_through_the_text_channel_and_closes()
    {
        var 根 = 显示();
        Assert.Equal("青云门", 框(根).Text);
        Assert.Equal(UI层级.弹出顶部, 根.GetComponent<门派改名UIBase>()!.层级);

        框(根).Text = "紫霄宫";
        _场景.Host.Click(根.Get("面板/内容/确认改名按钮"));

        // Fields are separated by "~"; what follows the name is left unchecked.
        Assert.StartsWith("101~" + (弟子界面测试场景.账号 / 1000) + "~紫霄宫~", Assert.Single(_文本));
        Assert.Contains("改名成功!", _场景.提示);
        Assert.Equal(("紫霄宫", "紫霄宫"), (资源管理器.instance.门派名字, 服务器名字()));
        Assert.False(根.ActiveSelf);
    }

    [Fact]
    public void A_refused_rename_changes_nothing_and_cancel_only_closes()
    {
        // Emptied in the database alone, after the client's read. One message still goes out
        // below, so the refusal is the server's.
        _场景.执行($"UPDATE bag_items SET count = 0 WHERE account_id = $a AND item_id = {SectRename.TokenItem};", ("$a", 弟子界面测试场景.账号));
        var 根 = 显示();
        框(根).Text = "紫霄宫";
        _场景.Host.Click(根.Get("面板/内容/确认改名按钮"));
        Assert.Single(_文本);
        Assert.Equal(("青云门", "青云门"), (资源管理器.instance.门派名字, 服务器名字()));
        Assert.True(根.ActiveSelf);

        _场景.Host.Click(根.Get("面板/取消改名按钮"));
        Assert.False(根.ActiveSelf);
        Assert.Single(_文本);
    }

    [Fact]
    public void A_name_past_eight_characters_is_cut_at_the_field_with_a_toast_and_never_sent()
    {
        var 根 = 显示();
        框(根).Text = string.Empty;
        _场景.Host.Click(根.Get("面板/内容/名字输入框"));
        _场景.Host.Type("一二三四五六七八九十");
        Assert.Equal("一二三四五六七八", 框(根).Text);
        Assert.Contains("宗门名字最多8个字", _场景.提示);

        // Lifting the field's limit lets nine characters reach the confirm button, whose own check
        // must then stop them.
        框(根).CharacterLimit = 0;
        框(根).Text = "一二三四五六七八九";
        _场景.Host.Click(根.Get("面板/内容/确认改名按钮"));
        Assert.Empty(_文本);
        Assert.Equal("青云门", 服务器名字());
    }
}

/// <summary>Passes everything on and keeps the text of each text-channel message sent.</summary>
internal sealed class 听文本传输(I请求传输 内层, List<string> 文本) : I请求传输
{
    public int 请求(byte[] 帧, byte[] 回复) => 内层.请求(帧, 回复);

    public byte[] 文本往返(文本通道 通道, byte[] 包)
    {
        // The header is skipped before unpacking, and the text is kept before forwarding, so a
        // message whose sending throws is still recorded.
        文本.Add(System.Text.Encoding.UTF8.GetString(Protocol.文本包.解压(包.AsSpan(Protocol.文本包.长度头字节数))));
        return 内层.文本往返(通道, 包);
    }
}
