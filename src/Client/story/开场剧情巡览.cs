namespace Client.Story;

/// <summary>
/// The tour's stops of the opening story, on the test account: page one in mid-course (the gender chosen, the
/// lines rising) and the fight in mid-step (the reinforcement's group skill). The story is played through its
/// own buttons on the scene's clock, as a player plays it.
/// </summary>
public static class 开场剧情巡览
{
    private const int 最多帧 = 6000;

    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("story", 975, scene =>
            重开(scene) is { } 剧情 && 跑到(scene, () => 显示着(剧情, "女按钮")) && 按(剧情, "女按钮")
            && 跑到(scene, () => 剧情.弹幕播放序号 >= 4),
            等待帧: 20, 墨迹物体: "开场剧情/画幅/第一阶段/字幕0");
        yield return new 巡览步骤("story-fight", 980, scene =>
            重开(scene) is { } 剧情 && 跑到(scene, () => 显示着(剧情, "男按钮")) && 按(剧情, "男按钮")
            && 跑到(scene, () => 显示着(剧情, "Btn继续")) && 按(剧情, "Btn继续") && 按(剧情, "加速按钮") && 按(剧情, "加速按钮")
            && 跑到(scene, () => 显示着(剧情, "Btn继续2")) && 按(剧情, "Btn继续2")
            && 跑到(scene, () => 显示着(剧情, "帮助按钮")) && 按(剧情, "帮助按钮")
            && 跑到(scene, () => 剧情.已播步骤.Contains(4)) && 跑到(scene, () => 剧情.EnemyTeam_Go.Count > 2 && 剧情.EnemyTeam_Go[2].Find("SkillName") is { ActiveSelf: true }),
            等待帧: 2, 墨迹物体: "开场剧情/画幅/AssistantRound");
    }

    /// <summary>A fresh story over a hidden home page (one left from the stop before goes first).</summary>
    private static 开场剧情? 重开(Scene scene)
    {
        if (UIManager.instance is not { } 管理器)
        {
            return null;
        }

        if (开场剧情.instance is { } 旧)
        {
            GameObject.Destroy(旧.GameObject);
            管理器.UI已打开字典.Remove("开场剧情");
        }

        管理器.打开<开场剧情>();
        scene.Host?.Step();
        return 开场剧情.instance;
    }

    private static bool 跑到(Scene scene, Func<bool> 条件) => scene.Host?.TryRunUntil(条件, 最多帧) ?? 条件();

    private static bool 显示着(开场剧情 剧情, string 名字) => 剧情.GameObject.FindDeep(名字) is { ActiveInHierarchy: true };

    private static bool 按(开场剧情 剧情, string 名字)
    {
        if (剧情.GameObject.FindDeep(名字) is not { ActiveInHierarchy: true } o || o.GetComponent<Button>() is not { } b)
        {
            Log.Error("story tour: no button " + 名字);
            return false;
        }

        b.Press();
        return true;
    }
}
