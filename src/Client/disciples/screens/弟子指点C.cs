using Client.Equipment;

namespace Client.Disciples;

/// <summary>
/// The experience-scroll screen: shows the roster's disciple with the bag's scroll count and levels its record in
/// the legacy store by spending scrolls. The bar takes the record's own numbers; without a legacy record (nothing
/// fills that store) it shows the live disciple's experience and both buttons stay disabled.
/// </summary>
public class 弟子指点C : UI基类, I打开于<弟子newData>
{
    public 弟子运行Data? 记录;

    private int _弟子ID = -1;

    /// <summary>The disciple the screen works on (kept by id: the store may replace its records).</summary>
    public void 打开于(弟子newData 对象) => _弟子ID = 对象.唯一ID;

    private 弟子newData? 主体 => 新弟子数据C.instance.根据唯一ID获取弟子(_弟子ID);

    public override void 数据填充()
    {
        var d = 主体;
        if (d != null)
        {
            执行填充(d);
            弟子界面部件.填头像(GameObject.Get("人物卡/头像框"), d.唯一ID);
            取文本("弟子名字").设文本(d.弟子名字);
        }

        取文本("弟子经验卷").Value = 背包config.拿到经验卷数量().ToString(CultureInfo.InvariantCulture);
        记录 = d == null ? null : 弟子数据C.instance?.根据唯一ID获取弟子(d.唯一ID);
        float now, max;
        if (记录 != null)
        {
            (now, max) = (记录.now经验, 记录.max经验);
        }
        else
        {
            (now, max) = d == null ? (0f, 0f) : (d.弟子经验值, d.max经验);
        }

        取文本("now经验").Value = ((long)now).ToString(CultureInfo.InvariantCulture);
        取文本("max经验").Value = float.IsFinite(max) ? ((long)max).ToString(CultureInfo.InvariantCulture) : "-";
        GameObject.Get("人物卡/经验slider").GetComponent<Slider>()!.Value = max > 0 && float.IsFinite(max) ? Math.Clamp(now / max, 0f, 1f) : 0f;
        弟子界面部件.设可用(取按钮("提升1级"), 记录 != null, 弟子界面部件.朱砂);
        弟子界面部件.设可用(取按钮("提升5级"), 记录 != null, 弟子界面部件.铜金);
        取文本("T无记录").GameObject.SetActive(记录 == null);
    }

    protected override 按钮表 建按钮表() => new()
    {
        ["提升1级"] = () => 消耗经验卷升级(1),
        ["提升5级"] = () => 消耗经验卷升级(5),
    };

    /// <summary>Spends scrolls for one or five levels of the legacy record; nothing happens without a record.</summary>
    public void 消耗经验卷升级(int 升的级别数)
    {
        if (记录 is not { } r || 弟子数据C.instance is not { } 店)
        {
            return;
        }

        float need = -r.now经验;
        for (var i = 0; i < 升的级别数; i++)
        {
            need += 弟子数据C.根据等级返回当前Max_经验(r.弟子等级 + i);
        }

        if (need > 背包config.拿到经验卷数量())
        {
            提示("所剩经验卷不足以令" + r.弟子名字 + "升" + 升的级别数.ToString(CultureInfo.InvariantCulture) + "级");
            return;
        }

        背包config.消耗经验卷(need);
        for (var i = 0; i < 升的级别数; i++)
        {
            店.根据唯一ID让弟子升1级(r, 0);
        }

        提示(r.弟子名字 + "等级提升" + 升的级别数.ToString(CultureInfo.InvariantCulture) + "级");
        数据填充();
    }
}
