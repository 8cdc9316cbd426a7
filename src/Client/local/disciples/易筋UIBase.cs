/*
 * Lets the player pick one of a disciple's eight tendon stages, lay items on it and practise it.
 * 初始化 reads the id, hooks up the slots and draws the page; a slot click runs 刷新弟子易筋界面, which
 * reloads the disciple and sets the index that the rest reads through 当前易筋. The laid items are
 * held by 弟子Model: the put-in, take-out and one-key buttons change them there and then call
 * 刷新add经验显示 to recompute the preview. That preview starts from the level and progress copied by
 * 刷新易筋修炼面板, so the panel must be refreshed before a preview means anything.
 */
using Client.Local.Shop;

namespace Client.Local.Disciples;

/// <summary>
/// The tendon page of one disciple, opened with its id. A slot selects its stage; a comprehended stage opens the
/// practice panel, where laid items preview how far they would raise the stage. Practice is the disciple rules'
/// (each level-up spends its threshold), and the preview follows the same rule, so it shows what practising gives.
/// </summary>
public sealed class 易筋UIBase : 本地弟子界面
{
    /// <summary>The one tendon item and its name.</summary>
    public const int 易筋道具id = 道具名录.易筋锻骨丸id;
    public const string 道具名 = "易筋锻骨丸";

    /// <summary>How many tendon items are held (the ingot shop sells them); no more than these can be laid.</summary>
    public static int 易筋道具目录数量 => 本地道具库存.instance.数量(易筋道具id);

    public int id当前弟子 = -1;
    public GameObject? 易筋解锁Grid, 一级属性Grid, 招式领悟obj, 招式满足条件Grid, 招式修炼obj;
    public 弟子Data 弟子 = new();
    public List<易筋data> 易筋 = [];
    public Button?[] 易筋点击 = new Button?[8];
    public Sprite?[] 易筋图 = [.. 图标表.经脉.Select(n => SpriteLibrary.FramedIcon(n, 0))];
    public Sprite? 易筋未领取图 = SpriteLibrary.FramedIcon(图标表.操作["锁"], -1);

    /// <summary>
    /// Max经验 is set when the practice panel opens and is the limit the one-key loop tests against.
    /// 修改当前道具添加数量 is the one-key panel's running count, copied from the laid count when that panel
    /// opens.
    /// </summary>
    public int Max经验, 修改当前道具添加数量, 当前道具添加数量, Max道具添加数量;
    public bool 是否满级;
    public int 当前点击道具id = 易筋道具id;
    /// <summary>
    /// The plain pair is the stage as stored; the add_ pair is where the laid items would take it.
    /// 刷新add经验显示 reads the first and overwrites the second.
    /// </summary>
    public float 当前进度, max进度, add_当前进度, add_max进度;
    public int 当前层数, add_当前层数;
    public int 当前易筋index;

    protected override void 界面创建()
    {
        易筋解锁Grid = GameObject.FindDeep("易筋解锁Grid");
        一级属性Grid = GameObject.FindDeep("一级属性Grid");
        招式领悟obj = GameObject.FindDeep("招式领悟obj");
        招式满足条件Grid = GameObject.FindDeep("招式满足条件Grid");
        招式修炼obj = GameObject.FindDeep("招式修炼obj");
    }

    public override void 初始化(string info)
    {
        订阅("监听添加易筋道具");
        订阅("监听减少易筋道具");
        id当前弟子 = 读id(info);
        绑定易筋按钮();
        显("招式修炼obj", false);
        显("IMG_一键修炼obj", false);
        文("TEXT_易筋道具名", 道具名);
        // This call loads 弟子 and 易筋, which the two refreshes after it read, so it has to come
        // first.
        刷新弟子易筋界面(0);
        刷新易筋图();
        刷新弟子易筋数值提升();
    }

    public override void 初始化() => 初始化(string.Empty);

    public void 绑定易筋按钮()
    {
        易筋点击 = new Button?[8];
        for (var k = 0; 易筋解锁Grid != null && k < 易筋解锁Grid.ChildCount && k < 8; k++)
        {
            // The lambda needs its own copy: a for variable is shared by all passes, so capturing
            // k would give each slot the final value.
            var i = k;
            易筋点击[k] = 易筋解锁Grid.GetChild(k).GetComponent<Button>();
            // The slots outlive one opening, so old listeners are dropped first; otherwise a
            // second opening would make one click fire twice.
            易筋点击[k]?.OnClick.RemoveAllListeners();
            易筋点击[k]?.OnClick.AddListener(() => OnClick易筋点击(i));
        }
    }

    public void OnClick易筋点击(int index) => 刷新弟子易筋界面(index);

    private bool 有弟子 => id当前弟子 != -1 && 弟子Model.instance.is拥有弟子(id当前弟子);

    /// <summary>
    /// The cast turns a negative index into a huge number, so one comparison rejects both −1 and an
    /// index past the end.
    /// </summary>
    private 易筋data? 当前易筋 => (uint)当前易筋index < (uint)易筋.Count ? 易筋[当前易筋index] : null;

    public void 刷新弟子易筋界面(int index)
    {
        当前易筋index = index;
        弟子 = 弟子Model.instance.getId获取当前已有弟子(id当前弟子);
        // Replaced before 当前易筋 is read below, since that property indexes this list. Without an
        // owned disciple the list is empty, so the method stops at the null check with the state
        // controls hidden.
        易筋 = 有弟子 ? 弟子.弟子易筋数据 : [];
        文("TEXT_易筋弟子名字", 有弟子 ? 弟子.名字 : string.Empty);
        显("IMG_修炼完成", false);
        显("BTN_打开易筋修炼", false);
        招式领悟obj?.SetActive(false);
        标选中(index);
        if (当前易筋 is not { } e)
        {
            return;
        }

        switch (e.易筋修炼情况)
        {
            case 易筋满足枚举.已修炼完成:
                显("IMG_修炼完成", true);
                return;
            case 易筋满足枚举.领悟:
                槽图(index, 易筋图[index % 易筋图.Length]);
                显("BTN_打开易筋修炼", true);
                文("TEXT_易筋状态", "修炼");
                return;
            default:
                // The button stays visible for an uncomprehended stage, but only as a state label:
                // OnClickBTN_打开易筋修炼 accepts nothing except 领悟.
                槽图(index, 易筋未领取图);
                显("BTN_打开易筋修炼", true);
                文("TEXT_易筋状态", "未领悟");
                招式领悟obj?.SetActive(true);
                文("TEXT_招式领悟", "领悟" + e.易筋name?[0]);
                刷新条件(e);
                return;
        }
    }

    private void 刷新条件(易筋data e)
    {
        var 介绍 = e.满足数值介绍 ?? [];
        for (var r = 0; 招式满足条件Grid != null && r < 招式满足条件Grid.ChildCount; r++)
        {
            if (招式满足条件Grid.GetChild(r).GetComponent<Text>() is not { } t)
            {
                continue;
            }

            // Rows are reused between stages, so a row beyond this stage's texts is blanked or it
            // would keep the previous stage's line. A row with no matching flag takes the unmet
            // colour.
            if (r < 介绍.Length)
            {
                t.Value = 介绍[r];
                t.Color = e.是否满足条件 is { } 满 && r < 满.Length && 满[r] ? 满足色 : 不满足色;
            }
            else
            {
                t.Value = string.Empty;
            }
        }
    }

    private void 标选中(int index)
    {
        for (var k = 0; 易筋解锁Grid != null && k < 易筋解锁Grid.ChildCount; k++)
        {
            易筋解锁Grid.GetChild(k).Get("选中")?.SetActive(k == index && 有弟子);
        }
    }

    private void 槽图(int k, Sprite? s)
    {
        if (易筋解锁Grid != null && k < 易筋解锁Grid.ChildCount && 易筋解锁Grid.GetChild(k).GetComponent<Image>() is { } img)
        {
            img.Sprite = s;
        }
    }

    public void 刷新易筋图()
    {
        for (var k = 0; k < 8; k++)
        {
            // A slot with no data behind it shows the lock, the same as an uncomprehended one;
            // this also resets the pictures when the page opens on another disciple.
            槽图(k, k < 易筋.Count && 易筋[k].易筋修炼情况 != 易筋满足枚举.未领悟 ? 易筋图[k % 易筋图.Length] : 易筋未领取图);
        }
    }

    public void 刷新弟子易筋数值提升()
    {
        // The order attack, defence, hp, inner force has to match the row order of the grid,
        // because the values are written by row number.
        int[] 值 = [弟子.atk易筋, 弟子.def易筋, 弟子.hp易筋, 弟子.neili易筋];
        for (var r = 0; r < 4 && 一级属性Grid != null; r++)
        {
            if (弟子页布局.格值(一级属性Grid, r) is { } t)
            {
                t.Value = 有弟子 ? "+" + 整(值[r]) : string.Empty;
            }
        }
    }

    // ---- buttons ------------------------------------------------------------------------------------------

    public override void 点击按钮(Button btn)
    {
        switch (btn.GameObject.Name)
        {
            case "BTN_打开易筋修炼": OnClickBTN_打开易筋修炼(); break;
            case "BTN_招式修炼返回": 招式修炼obj?.SetActive(false); break;
            case "BTN_易筋修炼": OnClickBTN_易筋修炼(); break;
            case "BTN_易筋一键修炼": OnClickBTN_易筋一键修炼(); break;
            case "BTN_关闭一键修炼面板": 显("IMG_一键修炼obj", false); break;
            case "BTN_加一物品数量": OnClickBTN_加一物品数量(); break;
            // Put-in and take-out go through the same notifications this page subscribes to in
            // 初始化, so the work is done in the two 监听 methods and the item id travels as text.
            case "BTN_放入易筋道具": NotificationCenter.DefaultCenter.PostNotification(this, "监听添加易筋道具", 整(易筋道具id)); break;
            case "BTN_取出易筋道具": NotificationCenter.DefaultCenter.PostNotification(this, "监听减少易筋道具", 整(易筋道具id)); break;
        }

        base.点击按钮(btn);
    }

    public void OnClickBTN_打开易筋修炼()
    {
        if (当前易筋 is not { 易筋修炼情况: 易筋满足枚举.领悟 } e)
        {
            return;
        }

        招式修炼obj?.SetActive(true);
        // Kept for the one-key loop, which passes it on to ask whether a given item count already
        // fills the stage.
        Max经验 = 弟子管理器.返回弟子易筋满级经验(e);
        刷新易筋修炼面板();
        NotificationCenter.DefaultCenter.PostNotification(this, "删除道具item");
    }

    /// <summary>Practises with what is laid (nothing laid practises with 0), paying the silver shown and the laid
    /// items; what cannot be paid is refused with its reason and changes nothing. Then shows the stage again.</summary>
    public void OnClickBTN_易筋修炼()
    {
        if (!有弟子)
        {
            return;
        }

        // Read while the items are still laid; after the clearing below this total would be gone.
        var 经验 = 弟子Model.instance.get易筋道具经验加成();
        if (!弟子管理器.易筋修炼付费(id当前弟子, out var 原因))
        {
            提示(1, 原因!);
            return;
        }

        弟子管理器.易筋修炼弟子(id当前弟子, 当前易筋index, 经验);
        // Reached only once payment has succeeded, so a refusal above leaves the laid items in
        // place. Clearing before the refreshes makes the panel's preview start again from the
        // newly stored progress.
        弟子Model.instance.Clear易筋添加道具();
        刷新弟子易筋界面(当前易筋index);
        刷新易筋图();
        刷新易筋修炼面板();
        NotificationCenter.DefaultCenter.PostNotification(this, "删除道具item");
        刷新弟子易筋数值提升();
        if (当前易筋 is { 易筋修炼情况: 易筋满足枚举.已修炼完成 })
        {
            招式修炼obj?.SetActive(false);
        }
    }

    public void 刷新易筋修炼面板()
    {
        if (当前易筋 is not { } e)
        {
            return;
        }

        文("TEXT_易筋招式", e.易筋name is { Length: > 1 } n ? n[1] : string.Empty);
        // A finished stage has no next gain: the gains table holds one entry per level below the top.
        文("TEXT_易筋招式条件", e.提升属性 is { } 表 && e.Now易筋等级 < e.Max易筋等级 && e.Now易筋等级 < 表.Length
            ? "修炼满进度可增加" + 弟子管理器.返回属性str(表[e.Now易筋等级].易筋提升属性) + 整(表[e.Now易筋等级].num_数值) + "点"
            : string.Empty);
        // These three values are the starting point of 刷新add经验显示, so they are set before it is
        // called.
        当前层数 = add_当前层数 = e.Now易筋等级;
        当前进度 = e.Now_修炼进度;
        max进度 = 门槛(e, 当前层数);
        刷新add经验显示();
        // A zero threshold makes this division infinite or NaN, which 填 draws as an empty bar.
        填("IMG_修炼进度", 当前进度 / max进度);
    }

    /// <summary>
    /// The progress needed to leave a level grows by a fixed step: with a first threshold of 100
    /// and a step of 50, level 2 needs 100 + 50 × 2 = 200.
    /// </summary>
    private static float 门槛(易筋data e, int 层) => e.Max_初始修炼进度 + (e.each_修炼进度 * 层);

    /// <summary>The preview of the laid total: from the stored level and progress, each threshold reached spends
    /// itself and raises the level, up to the top level (where "通知不可添加道具" is posted).</summary>
    public void 刷新add经验显示()
    {
        if (当前易筋 is not { } e)
        {
            return;
        }

        var T = 弟子Model.instance.get易筋道具经验加成();
        add_当前层数 = 当前层数;
        add_当前进度 = 当前进度 + T;
        add_max进度 = 门槛(e, add_当前层数);
        // With thresholds of 100, 150 and 200, stored level 0 and progress 50, a laid total of 300
        // gives 350: minus 100 leaves 250 at level 1, minus 150 leaves 100 at level 2, and the
        // text reads 100/200. The level rises on each pass, so the loop ends even if a threshold
        // is zero.
        while (add_当前层数 < e.Max易筋等级 && add_当前进度 >= add_max进度)
        {
            add_当前进度 -= add_max进度;
            add_当前层数 += 1;
            add_max进度 = 门槛(e, add_当前层数);
            if (add_当前层数 >= e.Max易筋等级)
            {
                NotificationCenter.DefaultCenter.PostNotification(this, "通知不可添加道具");
            }
        }

        文("TEXT_修炼进度", 数(add_当前进度) + "/" + 数(add_max进度));
        // Once the preview passes into a higher level the bar is shown full, because the remainder
        // belongs to another level than the stored progress drawn in the same slot.
        填("IMG_添加修炼进度", add_当前层数 > 当前层数 ? 1 : add_当前进度 / add_max进度);
        文("TEXT_易筋招式层次", "层次:" + 整(add_当前层数));
        // The price is 2000 for each point of progress, not for each item: a total of 50 shows
        // 100000.
        文("TEXT_易筋消耗银两", 整(2000L * T));
        文("TEXT_易筋道具放入", "已放入" + 整(弟子Model.instance.getId易筋添加某道具(易筋道具id).总数量) + "个");
    }

    public void 监听添加易筋道具(Notification n)
    {
        当前点击道具id = 事件id(n);
        // The preview level is the stop here: when the laid items already reach the top, another
        // one is ignored without a hint. Items can also be laid only while the practice panel is
        // showing.
        if (当前易筋 is not { } e || !显示中("招式修炼obj") || add_当前层数 >= e.Max易筋等级)
        {
            return;
        }

        var 已放 = 弟子Model.instance.getId易筋添加某道具(当前点击道具id).总数量;
        // Laying does not take items from the stock, so the laid count plus the new one is
        // compared with the full number held.
        if (已放 + 1 > 本地道具库存.instance.数量(当前点击道具id))
        {
            提示(1, "易筋锻骨丸不足");
            return;
        }

        // The silver is paid for everything laid at once, so the check covers the whole laid count.
        if (!弟子管理器.返回易筋修炼_银两是否满足(当前点击道具id, 已放 + 1))
        {
            提示(1, "玄石不足");
            return;
        }

        弟子Model.instance.Add易筋添加道具(当前点击道具id, 1);
        刷新add经验显示();
    }

    public void 监听减少易筋道具(Notification n)
    {
        当前点击道具id = 事件id(n);
        if (当前易筋 == null || 弟子Model.instance.getId易筋添加某道具(当前点击道具id).总数量 <= 0)
        {
            return;
        }

        弟子Model.instance.del易筋添加道具(当前点击道具id, 1);
        刷新add经验显示();
    }

    // ---- one-key panel ------------------------------------------------------------------------------------

    public void OnClickBTN_易筋一键修炼()
    {
        显("IMG_一键修炼obj", true);
        是否满级 = false;
        // The running count continues from what was laid by hand, so the one-key panel adds to
        // those items and does not start over.
        修改当前道具添加数量 = 当前道具添加数量 = 弟子Model.instance.getId易筋添加某道具(当前点击道具id).总数量;
        Max道具添加数量 = 易筋道具目录数量;
        文("TEXT_拥有数量", "拥有" + 道具名 + ":" + 整(Max道具添加数量));
        刷新一键修炼面板(当前道具添加数量);
    }

    public void 刷新一键修炼面板(int 数量) => 文("TEXT_物品数量", 整(数量));

    /// <summary>Up to ten more items, as far as the catalogue, the silver and the stage's top allow.</summary>
    public void OnClickBTN_加一物品数量()
    {
        if (是否满级)
        {
            return;
        }

        var 计 = 0;
        for (var i = 1; i <= 10; i++)
        {
            // Holding 25 with 18 already counted, i = 8 would need 26, so at most 7 are added by
            // this click.
            if (i + 修改当前道具添加数量 > 易筋道具目录数量)
            {
                break;
            }

            if (弟子管理器.返回易筋修炼_银两是否满足(当前点击道具id, 修改当前道具添加数量 + 计 + 1))
            {
                计++;
                // Tested after counting the item, so the one that fills the stage is still
                // included; the flag then makes further clicks return at once until the panel is
                // reopened.
                if (弟子管理器.返回是否修炼满级(Max经验, 当前点击道具id, 修改当前道具添加数量 + 计))
                {
                    是否满级 = true;
                    break;
                }
            }
            else
            {
                提示(1, "玄石不足");
            }
        }

        if (计 == 0)
        {
            return;
        }

        修改当前道具添加数量 += 计;
        刷新一键修炼面板(修改当前道具添加数量);
        // Only the newly accepted items are passed on, since the model already holds the earlier
        // ones.
        弟子Model.instance.Add易筋添加道具(当前点击道具id, 计);
        刷新add经验显示();
    }
}
