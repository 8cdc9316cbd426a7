using System.Collections;

namespace Client.Framework;

/// <summary>
/// A self-running countdown label: from its first shown frame it writes the time left ("1分5秒", "1时2分5秒")
/// once a second and calls its callback when the time is up. Time spent with the app in the background is taken
/// off when it comes back.
/// </summary>
public class QelTimer : Component
{
    public delegate void QelTimerCallBackDelegate(string rpc);

    /// <summary>The time left in seconds.</summary>
    public int leftMinute;

    public Text? timeText;

    /// <summary>Whole seconds of real time since start, noted when the app was paused.</summary>
    public int startHTtime;

    public string? ID;

    /// <summary>Start counting on the next frame.</summary>
    public bool startflag = true;

    public QelTimerCallBackDelegate? callBack;

    private static readonly WaitForSeconds 一秒 = new(1);

    protected override void Awake() => timeText ??= GetComponent<Text>();

    /// <summary>Stops any running count of this label and stores the new values; the count starts on the next frame when asked.</summary>
    public void SetTime(int leftMinute, bool startflag, string ID)
    {
        StopAllCoroutines();
        this.leftMinute = leftMinute;
        this.startflag = startflag;
        this.ID = ID;
    }

    /// <summary>Takes <paramref name="num"/> seconds off; a result below 3 becomes 2.</summary>
    public void Refresh(int num)
    {
        leftMinute -= num;
        if (leftMinute < 3)
        {
            leftMinute = 2;
        }
    }

    protected override void Update()
    {
        if (leftMinute >= 0 && startflag)
        {
            startflag = false;
            StartCoroutine(timerWorking());
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        var now = (int)Time.RealTime;
        if (paused)
        {
            startHTtime = now;
            return;
        }

        leftMinute = startHTtime + leftMinute - now;
        if (leftMinute <= 0)
        {
            // Ran out while the app was away: it is due now, not in two more seconds.
            StopAllCoroutines();
            leftMinute = -1;
            startflag = false;
            到时();
        }
        else if (leftMinute < 3)
        {
            leftMinute = 2;
        }
    }

    private IEnumerator timerWorking()
    {
        var 首次 = true;
        while (true)
        {
            if (!首次)
            {
                leftMinute--;
            }

            首次 = false;
            if (leftMinute < 0)
            {
                到时();
                yield break;
            }

            if (timeText != null)
            {
                timeText.Value = 剩余文本(leftMinute);
            }

            yield return 一秒;
        }
    }

    private void 到时()
    {
        if (ID != null)
        {
            callBack?.Invoke(ID);
        }
    }

    /// <summary>"h时m分s秒" above 3599 seconds, else "m分s秒", in decimal without leading zeros.</summary>
    public static string 剩余文本(int 秒)
    {
        var h = 秒 / 3600;
        var m = 秒 % 3600 / 60;
        var s = 秒 % 60;
        return 秒 > 3599 ? h + "时" + m + "分" + s + "秒" : m + "分" + s + "秒";
    }
}
