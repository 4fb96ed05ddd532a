using System.Globalization;
using Quillmere.Engine.Motion;
using Quillmere.Engine.Timing;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.Calendar;

/// <summary>
/// The calendar's day grid: weeks from Monday to Sunday, the month's days styled as played, today, open or still to
/// come. A tap picks a day, which tilts up, and tells the menu through <see cref="CommonEventType.CalendarChallengeDaySelected"/>.
/// </summary>
public sealed class CalendarChallengeDayPanel : Component
{
    public const float SelectSeconds = 0.3f;
    public const float SelectScale = 1.3f;
    public const float SelectTilt = -30;
    public static readonly SKColor LockColor = new(201, 119, 79);

    public float leftPadding;
    public float topPadding;
    public Vector2 btnSize;
    public Vector2 spacingSize;
    public MaterialPresetName blueMat = MaterialPresetName.Btn_Blue;
    public MaterialPresetName purpleMat = MaterialPresetName.Title_Purple;
    public MaterialPresetName lockMat = MaterialPresetName.None;
    public string completedImg = "";
    public string currentImg = "";
    public string lockImg = "";
    public string normalImg = "";

    /// <summary>The grid cells, in order.</summary>
    public List<DelayButton> Buttons = [];

    int _selectedIndex;
    int _startIdx;
    bool[] _locked = [];
    Node? selectedBtn;
    readonly Dictionary<Label, TextStyle> plainStyles = [];
    DateTime _dateTime;

    public DateTime SelectedDateTime { get; private set; } = DateTime.MinValue;

    protected override void OnWake()
    {
        Buttons = Node.GetComponentsInChildren<DelayButton>(includeInactive: true);
        for (var i = 0; i < Buttons.Count; i++)
        {
            var row = i / 7;
            var column = i % 7;
            var cell = Buttons[i].Node;
            cell.Anchor = new(0, 1);
            cell.Position = new(btnSize.X / 2 + column * (btnSize.X + spacingSize.X) + leftPadding,
                -btnSize.Y / 2 - row * (btnSize.Y + spacingSize.Y) - topPadding);
        }
        _locked = new bool[Buttons.Count];
    }

    /// <summary>Shows the month of <paramref name="time"/>, and selects <paramref name="selectedDate"/> when it lies in it.</summary>
    public void Init(DateTime time, DateTime selectedDate)
    {
        OnReset();
        _dateTime = time;
        var first = new DateTime(time.Year, time.Month, 1);
        _startIdx = ((int)first.DayOfWeek + 6) % 7;
        var days = DateTime.DaysInMonth(time.Year, time.Month);
        var now = Clock.Now;
        var calendar = GameManager.Task.CalendarChallengeManager;
        for (var i = 0; i < Buttons.Count; i++)
        {
            var button = Buttons[i];
            var cell = button.Node;
            var image = Image(cell);
            var label = cell.GetComponentInChildren<Label>(includeInactive: true);
            if (image is not null)
            {
                image.Node.Scale = Vector2.One;
                image.Node.Rotation = 0;
            }
            _locked[i] = false;
            var index = i;
            button.OnInit(() => OnCellClick(index));
            if (i < _startIdx || i >= _startIdx + days)
            {
                cell.SetActive(false);
                if (i < _startIdx) label?.Node.SetActive(false);
                button.Interactable = false;
                continue;
            }
            var day = i - _startIdx + 1;
            var date = new DateTime(time.Year, time.Month, day);
            cell.SetActive(true);
            button.Interactable = true;
            label?.Node.SetActive(true);
            if (label is not null) label.Text = day.ToString(CultureInfo.InvariantCulture);
            var finished = calendar?.CheckFinishDay(date) ?? false;
            var isToday = date == now.Date;
            var isPast = date < now.Date;
            if ((isToday || isPast) && finished)
            {
                SetSprite(image, completedImg);
                label?.Node.SetActive(false);
                _locked[i] = true;
            }
            else if (isToday)
            {
                SetSprite(image, currentImg);
                cell.SetAsLastSibling();
                Paint(label, SKColors.White, purpleMat);
            }
            else if (isPast)
            {
                SetSprite(image, normalImg);
                Paint(label, SKColors.White, blueMat);
            }
            else
            {
                SetSprite(image, lockImg);
                Paint(label, LockColor, lockMat);
                _locked[i] = true;
            }
        }
        if (InMonth(selectedDate)) Select(selectedDate);
    }

    /// <summary>Picks the day of <paramref name="time"/> as a tap would, when it lies in the month on show.</summary>
    public void Select(DateTime time)
    {
        if (!InMonth(time)) return;
        var index = time.Day - 1 + _startIdx;
        // At once, not through the button's tap delay: the menu reads the selection right after.
        if (index >= 0 && index < Buttons.Count && Buttons[index].Interactable) OnCellClick(index);
    }

    public void OnReset()
    {
        _selectedIndex = 0;
        SelectedDateTime = DateTime.MinValue;
        selectedBtn = null;
    }

    /// <summary>The picture of the selected day; null before any selection.</summary>
    public Node? SelectedImage => selectedBtn;

    bool InMonth(DateTime time) => time.Year == _dateTime.Year && time.Month == _dateTime.Month;

    void OnCellClick(int index)
    {
        var cell = Buttons[index].Node;
        var image = Image(cell)?.Node;
        if (index != _selectedIndex && !_locked[index] && image is not null)
        {
            image.KillTweens();
            image.ScaleTo(SelectScale, SelectSeconds);
            image.RotateTo(SelectTilt, SelectSeconds);
            cell.SetAsLastSibling();
        }
        if (selectedBtn is { } previous && previous != image)
        {
            previous.KillTweens();
            previous.ScaleTo(1f, SelectSeconds);
            previous.RotateTo(0, SelectSeconds);
        }
        _selectedIndex = index;
        selectedBtn = image;
        SelectedDateTime = new DateTime(_dateTime.Year, _dateTime.Month, index - _startIdx + 1);
        GameManager.Event.Fire(this,
            CommonEventArgs.Create(CommonEventType.CalendarChallengeDaySelected, SelectedDateTime));
    }

    /// <summary>The day's picture: the second among the cell and its children, hidden ones too.</summary>
    static Picture? Image(Node cell)
    {
        var pictures = cell.GetComponentsInChildren<Picture>(includeInactive: true);
        return pictures.Count > 1 ? pictures[1] : null;
    }

    static void SetSprite(Picture? image, string address)
    {
        if (image is not null) image.Address = address;
    }

    void Paint(Label? label, SKColor color, MaterialPresetName preset)
    {
        if (label is null) return;
        // The cells serve month after month: each starts again from its plain look, so no rim of an earlier
        // preset stays on a day that takes none.
        if (!plainStyles.TryGetValue(label, out var plain)) plainStyles[label] = plain = label.Style;
        label.Style = plain;
        label.TextColor = color;
        CalendarChallengeMenu.ApplyPreset(label, preset);
    }
}
