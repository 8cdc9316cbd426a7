/*
 * Shows one disciple's breakthrough state and carries a breakthrough through to the server and
 * back. 初始化页面属性 fills the page; 点击突破 opens the confirmation with the planned split of souls; 执行突破
 * checks the total and sends the request. 突破返回处理 then writes the reply into the roster, the soul
 * pile and the bag, and fills the page again. The split is for display: the request carries just
 * the disciple's id and the preference. The price 所需魂魄 is looked up anew at each step, and null
 * there means no further breakthrough.
 */
using Client.Tables;
using Client.Battle;
using Client.Equipment;
using Client.Player;
using Protocol.Disciples;
using Rules.Tables;

namespace Client.Disciples;

/// <summary>
/// The breakthrough screen: raises a disciple's breakthrough count by one for a price in souls, paid with its own
/// souls and the universal souls of its quality in the order the player prefers.
/// </summary>
public class 弟子突破C : 弟子屏
{
    public const float 突破提升系数 = 3.5f;
    public const int 神级精华ID = 70;
    public const int 仙级精华ID = 84;
    /// <summary>
    /// Suffix of the save key; changing it would orphan the preferences already stored.
    /// </summary>
    public const string 偏好键 = "优先使用魂魄精华";

    public bool 优先使用魂魄精华;
    /// <summary>
    /// Set with its companion below by 点击突破 for the confirmation's text; neither is sent.
    /// </summary>
    public int 本次消耗弟子魂魄数;
    public int 本次消耗万能魂魄数;

    private static readonly Engine.Rendering.Color 灰 = Engine.Rendering.Color.FromBytes(0x8A, 0x8A, 0x8A);

    protected override string? 不能打开(弟子newData d) => 新弟子数据C.品级(d.唯一ID) == 2 ? "丙弟子无法进行突破!" : null;

    private bool 神级 => 弟子_ != null && GameConfig.get弟子元Data(弟子_.唯一ID).品质 == 品质.神;

    /// <summary>
    /// A quality other than 神, or no disciple at all, falls to 仙级精华ID.
    /// </summary>
    private int 精华ID => 神级 ? 神级精华ID : 仙级精华ID;

    /// <summary>Own souls of the disciple.</summary>
    public int 自有魂魄 => 弟子_ == null ? 0 : 新弟子数据C.instance.查询弟子魂魄数量byID(弟子_.唯一ID);

    /// <summary>Universal souls of the disciple's quality in the bag.</summary>
    public int 万能魂魄 => 背包config.instance.通过id获取道具(精华ID).num;

    /// <summary>The next breakthrough's price; null past the end of the price table.</summary>
    public int? 所需魂魄 => 弟子_ == null ? null : GameConfig.获取突破所需魂魄(弟子_.突破数);

    /// <summary>
    /// The account id leads the key, so accounts on one device keep separate preferences: account
    /// 12 uses "12优先使用魂魄精华". Without an account there is no key, and callers skip the save file.
    /// </summary>
    public static string? 偏好存档键() =>
        请求通道.账号ID() is { } id ? id.ToString(CultureInfo.InvariantCulture) + 偏好键 : null;

    public override void 初始化页面属性()
    {
        if (弟子_ is not { } d)
        {
            return;
        }

        var 键 = 偏好存档键();
        // A missing entry counts as 0, so the preference is off until it is switched on. This runs
        // at each fill, including the one after a breakthrough, so a choice must be saved to
        // survive it.
        优先使用魂魄精华 = 键 != null && SaveFile.Load(键, 0) == 1;
        var 名 = d.弟子名字;
        弟子界面部件.填头像(GameObject.Get("人物卡/头像框"), d.唯一ID);
        取文本("弟子名字").设文本(名);
        取文本("拥有弟子魂魄").设文本("拥有" + 名 + "魂魄:" + 自有魂魄.ToString(CultureInfo.InvariantCulture));
        取文本("拥有等级魂魄精华").Value = (神级 ? "拥有甲级万能魂魄:" : "拥有乙级万能魂魄:") + 万能魂魄.ToString(CultureInfo.InvariantCulture);
        取文本("突破数").Value = d.突破数.ToString(CultureInfo.InvariantCulture);
        // Shown potential is 100 per breakthrough (7 gives 700), derived from the count and not
        // read from 弟子剩余潜力. The long keeps the product from overflowing.
        取文本("当前潜力").Value = "潜力:" + ((long)d.突破数 * 100).ToString(CultureInfo.InvariantCulture);
        取文本("当前攻").Value = d.突破攻.ToString(CultureInfo.InvariantCulture);
        取文本("当前防").Value = d.突破防.ToString(CultureInfo.InvariantCulture);
        取文本("当前血").Value = d.突破血.ToString(CultureInfo.InvariantCulture);
        取文本("当前内").Value = d.突破内.ToString(CultureInfo.InvariantCulture);
        var (攻, 防, 血, 内) = 一次提升(d.唯一ID);
        取文本("下层攻").Value = 攻.ToString(CultureInfo.InvariantCulture);
        取文本("下层防").Value = 防.ToString(CultureInfo.InvariantCulture);
        取文本("下层血").Value = 血.ToString(CultureInfo.InvariantCulture);
        取文本("下层内").Value = 内.ToString(CultureInfo.InvariantCulture);

        // Past the end of the price table the disciple is at the top: say so and take the button away.
        var 价 = 所需魂魄;
        取文本("突破所需魂魄").Value = 价 is { } n ? "需要魂魄:" + n.ToString(CultureInfo.InvariantCulture) : "已突破至最高" + GameConfig.最大突破数.ToString(CultureInfo.InvariantCulture) + "重";
        var 突破 = 取按钮("突破");
        突破.Interactable = 价 != null;
        if (突破.GameObject.GetComponent<Image>() is { } img)
        {
            // Both colours are set each time, so the button turns cinnabar again when a disciple
            // with a price follows one at the top.
            img.Color = 价 != null ? 弟子界面部件.朱砂 : 灰;
        }
    }

    /// <summary>The gains of one breakthrough: each growth × 3.5 in single precision, truncated toward zero.</summary>
    public static (int 攻, int 防, int 血, int 内) 一次提升(int id)
    {
        var g = GameConfig.get弟子基础成长Data(id, 成长缓存读取.弟子成长);
        // Truncation happens per breakthrough, before the gains are summed: a growth of 3 gives
        // 10.5, kept as 10, so two breakthroughs add 20 and not 21.
        return (截断(g.攻成长 * 突破提升系数), 截断(g.防成长 * 突破提升系数), 截断(g.血成长 * 突破提升系数), 截断(g.内成长 * 突破提升系数));
    }

    private static int 截断(float v) => Rules.Fight.战斗取整.截断(v);

    /// <summary>
    /// The keys must equal the button names given in 弟子突破布局.
    /// </summary>
    protected override 按钮表 建按钮表() => new()
    {
        ["突破"] = 点击突破,
        ["优先使用等级魂魄精华按钮"] = () =>
        {
            优先使用魂魄精华 = !优先使用魂魄精华;
            if (偏好存档键() is { } 键)
            {
                SaveFile.Save(键, 优先使用魂魄精华 ? 1 : 0);
            }

            取图("优先使用魂魄精华").GameObject.SetActive(优先使用魂魄精华);
        },
        ["确认突破按钮"] = 执行突破,
        ["关闭突破确认提示按钮"] = () => 取面板("突破确认提示").SetActive(false),
    };

    public void 点击突破()
    {
        if (弟子_ == null || 所需魂魄 is not { } 需)
        {
            return;
        }

        取面板("突破确认提示").SetActive(true);
        取图("优先使用魂魄精华").GameObject.SetActive(优先使用魂魄精华);
        取文本("突破需要魂魄").Value = "本次突破需要魂魄:" + 需.ToString(CultureInfo.InvariantCulture);
        var 自 = 自有魂魄;
        var 万 = 万能魂魄;
        // The preferred kind pays first and the other covers the rest. For a price of 50 with 20
        // own and 40 universal souls, preferring universal gives 40 and 10; otherwise it is 20 own
        // and 30 universal.
        if (优先使用魂魄精华)
        {
            if (需 > 万)
            {
                本次消耗万能魂魄数 = 万;
                // The cap keeps the figure within what is held. If both kinds together fall short,
                // the two amounts add up to less than the price; the panel still opens, and 执行突破
                // refuses.
                本次消耗弟子魂魄数 = Math.Min(自, 需 - 万);
            }
            else
            {
                本次消耗万能魂魄数 = 需;
                本次消耗弟子魂魄数 = 0;
            }
        }
        else if (自 < 需)
        {
            本次消耗弟子魂魄数 = 自;
            本次消耗万能魂魄数 = Math.Min(万, 需 - 自);
        }
        else
        {
            本次消耗弟子魂魄数 = 需;
            本次消耗万能魂魄数 = 0;
        }

        取文本("消耗弟子魂魄").Value = "消耗" + 弟子_.弟子名字 + "魂魄:" + 本次消耗弟子魂魄数.ToString(CultureInfo.InvariantCulture);
        取文本("消耗等级魂魄精华").Value = "消耗" + (神级 ? "甲" : "乙") + "级万能精华:" + 本次消耗万能魂魄数.ToString(CultureInfo.InvariantCulture);
    }

    public void 执行突破()
    {
        if (弟子_ == null || 所需魂魄 is not { } 需)
        {
            return;
        }

        // Only the total matters, since either kind can cover the other's shortfall. Adding as
        // long stops two large piles from wrapping to a negative sum.
        if ((long)自有魂魄 + 万能魂魄 < 需)
        {
            提示("魂魄不足啦");
            return;
        }

        向服务器发送突破();
    }

    public void 向服务器发送突破()
    {
        if (弟子_ != null)
        {
            突破返回处理(请求通道.提交(a => Breakthrough.Request(a, 弟子_.唯一ID, 优先使用魂魄精华)));
        }
    }

    public void 突破返回处理(byte[]? reply)
    {
        // The disciple is found by the id in the reply, not through 弟子_. On failure nothing local
        // has been changed yet.
        if (!Breakthrough.TryRead(reply, out var v) || 新弟子数据C.instance.根据唯一ID获取弟子(v.DiscipleId) is not { } d)
        {
            提示("突破失败!");
            return;
        }

        // Count, potential, souls and essence arrive as new totals and overwrite the old ones,
        // while the four gains below are added. Applying one reply twice would therefore double
        // just the gains.
        d.突破数 = v.Count;
        d.弟子剩余潜力 = v.Potential > int.MaxValue ? int.MaxValue : (int)v.Potential;
        if (新弟子数据C.instance.弟子魂魄容器.TryGetValue(d.唯一ID, out var 堆))
        {
            堆.数量 = v.Souls > int.MaxValue ? int.MaxValue : (int)v.Souls;
        }

        // Chosen from the replied disciple's quality, because 精华ID follows the disciple on screen.
        var 品 = GameConfig.get弟子元Data(d.唯一ID).品质 == 品质.神 ? 神级精华ID : 仙级精华ID;
        背包config.instance.修改物品数量(品, v.Essence > int.MaxValue ? int.MaxValue : (int)v.Essence);
        var (攻, 防, 血, 内) = 一次提升(d.唯一ID);
        d.突破攻 += 攻;
        d.突破防 += 防;
        d.突破血 += 血;
        d.突破内 += 内;
        阵容数据.instance.需要重新读取面板数据 = true;
        取面板("突破确认提示").SetActive(false);
        // Comes after all the writes, since it reads the new count, souls and price; at the end of
        // the price table it also disables the button.
        初始化页面属性();
    }
}
