using System.Globalization;
using Quillmore.Engine.Audio;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Timing;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Ui;
using Quillmore.Game.Ui.Screens;

namespace Quillmore.Game.Replays;

/// <summary>
/// Watching a record again: its replay plays in the window in the game's place (the game stands still
/// meanwhile, and comes back as it was), at one of five speeds, paused or playing, a frame at a time,
/// and seeks anywhere: forward by riding on, back from the nearest checkpoint kept ready before it.
/// </summary>
public sealed class ReplayViewer : IDisposable
{
    public const int NormalSpeed = 2;
    public const int LastSeconds = 10;

    public static readonly IReadOnlyList<float> Speeds = [0.25f, 0.5f, 1f, 2f, 4f];
    public static readonly IReadOnlyList<string> SpeedNames = ["0.25x", "0.5x", "1x", "2x", "4x"];

    private static readonly Rgba Played = Rgba.Hex(0xFFD23F);
    private static readonly Rgba ToPlay = Rgba.Hex(0x5A5470);

    private readonly GameScene _game;
    private readonly ReplayWidgets _widgets;
    private readonly ScreenCover _cover;
    private readonly ReplaySetup _setup;
    private readonly IAudioOut _sound;
    private RideReplay? _replay;
    private ReplayAudio? _audio;
    private ReplayCheckpoints? _checkpoints;
    private float _due;
    private int _shownSecond = -1;

    public ReplayViewer(GameScene game, ReplayWidgets widgets, ScreenCover cover, ReplaySetup setup)
    {
        _game = game;
        _widgets = widgets;
        _cover = cover;
        _setup = setup;
        _sound = game.Audio;
    }

    /// <summary>The viewer was left (back): the game goes on from where it stood.</summary>
    public event Action? Closed;

    public bool IsOpen => _replay is not null;

    /// <summary>The scene being watched, which the window draws in the game's place; null while closed.</summary>
    public GameScene? Scene => _replay?.Scene;

    public RideRecord? Record => _replay?.Record;

    public bool Paused { get; private set; }

    public int SpeedIndex { get; private set; } = NormalSpeed;

    public float Speed => Speeds[SpeedIndex];

    /// <summary>Frames watched so far, from 0 to <see cref="Length"/>.</summary>
    public int Frame => _replay?.Frame ?? 0;

    public int Length => _replay?.Length ?? 0;

    /// <summary>The checkpoints kept for the record being watched (null while closed).</summary>
    public ReplayCheckpoints? Checkpoints => _checkpoints;

    /// <summary>Opens the viewer on a record, playing from its start; when it cannot be replayed, the one line that says why (and nothing opens).</summary>
    public string? Open(RideRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (RideReplay.WhyNot(record, _setup.Catalogue) is { } reason)
        {
            return reason;
        }

        Close();
        Watch(Begin(record));
        _checkpoints = new ReplayCheckpoints(record, _setup, _sound);
        _game.SetAside(true);
        _cover.Cover(_widgets.Root);
        _widgets.Details.Text = Details(record);
        Paused = false;
        SpeedIndex = NormalSpeed;
        _due = 0f;
        _shownSecond = -1;
        Show();
        return null;
    }

    public void Close()
    {
        if (_replay is null)
        {
            return;
        }

        _checkpoints?.Dispose();
        _checkpoints = null;
        if (_audio is not null)
        {
            _audio.Audible = false;
        }

        _replay = null;
        _audio = null;
        _cover.Uncover(_widgets.Root);
        _game.SetAside(false);
        Closed?.Invoke();
    }

    /// <summary>The checkpoints' worker stops with the game.</summary>
    public void Dispose() => Close();

    /// <summary>One frame of the window: the replay moves on by its speed (a quarter speed moves one frame in four), and stops at its end.</summary>
    public void Step()
    {
        if (_replay is null)
        {
            return;
        }

        FollowWindow(_replay.Scene);
        if (!Paused)
        {
            _due += Speed;
            while (_due >= 1f && !_replay.IsOver)
            {
                _replay.Step();
                _due -= 1f;
            }

            if (_replay.IsOver)
            {
                Paused = true;
                _due = 0f;
            }
        }

        Show();
    }

    /// <summary>Play or pause; playing again at the end starts from the beginning.</summary>
    public void PlayPause()
    {
        if (_replay is null)
        {
            return;
        }

        if (Paused && _replay.IsOver)
        {
            SeekTo(0);
        }

        Paused = !Paused;
        _due = 0f;
        Show();
    }

    /// <summary>One frame on, while paused.</summary>
    public void StepFrame()
    {
        if (_replay is { IsOver: false } && Paused)
        {
            _replay.Step();
            Show();
        }
    }

    public void SetSpeed(int index)
    {
        SpeedIndex = Math.Clamp(index, 0, Speeds.Count - 1);
        Show();
    }

    public void Restart() => SeekTo(0);

    /// <summary>To ten seconds before the end, where the last hits came.</summary>
    public void JumpToEnd() => SeekTo(Length - LastSeconds * GameTime.FramesPerSecond);

    /// <summary>To the start of a cell of the progress bar.</summary>
    public void SeekCell(int cell) => SeekTo((int)((long)Math.Clamp(cell, 0, ReplayScreen.Cells - 1) * Length / ReplayScreen.Cells));

    /// <summary>
    /// To a frame of the ride: forward by riding on (from a checkpoint when one lies between), back from
    /// the nearest checkpoint before it, or from the start. Nothing is heard on the way.
    /// </summary>
    public void SeekTo(int frame)
    {
        if (_replay is null)
        {
            return;
        }

        frame = Math.Clamp(frame, 0, Length);
        RideReplay? from = _checkpoints?.TakeAtOrBefore(frame);
        if (from is not null && from.Frame <= _replay.Frame && _replay.Frame <= frame)
        {
            // Riding on from here is nearer than from the checkpoint; it goes back to be kept.
            _checkpoints!.PutBack(from);
            from = null;
        }

        if (from is null && frame < _replay.Frame)
        {
            from = Begin(_replay.Record);
        }

        if (from is not null)
        {
            Watch(from);
        }

        _audio!.Audible = false;
        _replay.StepTo(frame);
        _audio.Audible = true;
        _due = 0f;
        Show();
    }

    private RideReplay Begin(RideRecord record) => RideReplay.Start(record, _setup, new ReplayAudio(_sound));

    private void Watch(RideReplay replay)
    {
        if (_audio is not null)
        {
            _audio.Audible = false;
        }

        _replay = replay;
        _audio = (ReplayAudio)replay.Scene.Audio;
        _audio.Audible = true;
        FollowWindow(replay.Scene);
    }

    private void FollowWindow(GameScene scene)
    {
        scene.Canvas.TextScale = _game.Canvas.TextScale;
        scene.Canvas.SetWindow(_game.Canvas.WindowWidth, _game.Canvas.WindowHeight);
    }

    private void Show()
    {
        if (_replay is null)
        {
            return;
        }

        int second = _replay.Frame / GameTime.FramesPerSecond;
        if (second != _shownSecond)
        {
            // Made once a second, as the ride's own timer is.
            _shownSecond = second;
            _widgets.Time.Text = Formats.Clock(_replay.Frame) + " / " + Formats.Clock(_replay.Length);
        }

        _widgets.PlayIcon.Sprite = Paused ? Art.Sprites.IconPlay : Art.Sprites.IconPause;
        _widgets.Title.Text = _replay.IsOver ? "REPLAY: RIDE OVER" : "REPLAY";
        _widgets.Step.Interactable = Paused && !_replay.IsOver;
        for (int i = 0; i < _widgets.Speeds.Count; i++)
        {
            _widgets.Speeds[i].Sprite = i == SpeedIndex ? Art.Sprites.ButtonOrange : Art.Sprites.ButtonGray;
        }

        long played = _replay.Length == 0 ? 0 : (long)_replay.Frame * ReplayScreen.Cells;
        for (int i = 0; i < _widgets.Cells.Count; i++)
        {
            _widgets.Cells[i].Color = (long)i * _replay.Length < played ? Played : ToPlay;
        }
    }

    private static string Details(RideRecord record) => string.Create(CultureInfo.InvariantCulture,
        $"{record.Outcome.Seconds:0.00} s, {record.Outcome.Gold} gold, {record.Date:d MMM yyyy HH:mm}");
}
