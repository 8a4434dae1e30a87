using System.Numerics;
using Quillmore.Engine.Input;
using Quillmore.Game.Flow;
using Quillmore.Game.Replays;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Replays;

/// <summary>
/// Rides the real game as a player would, only by its controls and the steering keys: a turn now and
/// then, held for a while, chosen by its own seeded generator. It notes where the bike is after every
/// frame of each ride, to hold a replay against.
/// </summary>
public sealed class RandomRider
{
    /// <summary>Twenty minutes of frames: no ride of a random rider lasts that long.</summary>
    private const int MaxFrames = 20 * 60 * 60;

    private readonly TestGame _game;
    private readonly Random _choices;
    private Key? _held;
    private int _framesLeft;

    public RandomRider(TestGame game, int seed)
    {
        _game = game;
        _choices = new Random(seed);
    }

    /// <summary>Where the bike stood after each frame of the last ride, from its first frame on.</summary>
    public List<Vector2> Path { get; } = new();

    /// <summary>
    /// One ride from the main screen to its collect, steering at random and, when <paramref name="takeContinue"/>,
    /// taking the continue a moment into the first game over. Returns the ride's record.
    /// </summary>
    public RideRecord Ride(bool takeContinue)
    {
        Path.Clear();
        PressWhenShown(Operations.GameStart);
        bool continued = false;
        for (int frames = 0; frames < MaxFrames; frames++)
        {
            if (_game.Game.Recorder.Last is { } record && _game.Shown("UI_GameOver"))
            {
                LetGo();
                if (takeContinue && !continued)
                {
                    continued = true;
                    Step(_choices.Next(5, 60));
                    Press(Operations.Continue);
                    while (!_game.Ride.IsPlaying)
                    {
                        Step(1);
                    }

                    continue;
                }

                Step(_choices.Next(0, 30));
                if (!_game.Shown("UI_GameOver_Collect_Button"))
                {
                    PressWhenShown(Operations.NoThanks);
                }

                PressWhenShown(Operations.Collect);
                return record;
            }

            Steer();
            Step(1);
        }

        throw new InvalidOperationException("the ride did not end");
    }

    private void Press(string operation) => Assert.True(_game.Host.PressControl(operation, null), $"no shown control for {operation}");

    /// <summary>Waits for a control (the main screen's start waits out the collect and any advert after a long ride).</summary>
    private void PressWhenShown(string operation)
    {
        for (int i = 0; i < 60 * 60 && !_game.Host.PressControl(operation, null); i++)
        {
            Step(1);
        }
    }

    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            _game.Host.Step();
            if (_game.Game.Recorder.Frames > Path.Count)
            {
                Vector3 at = _game.Game.Rider.GameObject.Position;
                Path.Add(new Vector2(at.X, at.Y));
            }
        }
    }

    private void Steer()
    {
        if (_framesLeft-- > 0)
        {
            return;
        }

        if (_held is not null)
        {
            LetGo();
            _framesLeft = _choices.Next(20, 200);
            return;
        }

        _held = _choices.Next(2) == 0 ? Key.LeftArrow : Key.RightArrow;
        _game.Host.SetKey(_held.Value, true);
        _framesLeft = _choices.Next(5, 90);
    }

    private void LetGo()
    {
        if (_held is { } key)
        {
            _game.Host.SetKey(key, false);
            _held = null;
        }
    }
}
