using Quillmore.Game.Art;
using System.Numerics;
using Quillmore.Engine.Animation;
using Quillmore.Engine.Audio;
using Quillmore.Engine.Physics;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Storage;
using Quillmore.Engine.Tiles;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Game;
using Quillmore.Game.World;

namespace Quillmore.Game.Rider;

/// <summary>
/// The player's bike: ride start, continue and end, its looks (skin, helmet, effects, smoke) and its
/// sounds. Steering and the power-ups live in the other parts of this class.
/// </summary>
public sealed partial class Player : Behaviour
{
    public const string Idle = "idle";
    public const string Left = "left";
    public const string Right = "right";
    public const string DamageAnimation = "damage";
    public const string DieAnimation = "die";
    public const int NoFinger = -1;
    public const float FirstSmokeDelay = 0.5f;
    public const float SmokeInterval = 0.1f;
    public const float DefaultItemSeconds = 2f;

    /// <summary>Skin per bike index: the shop order is not the order the skins were drawn in.</summary>
    public string[] bikes =
    [
        "bike1", "bike7", "bike2", "bike3", "bike6", "bike4", "bike8", "bike9",
        "bike10", "bike5", "bike16", "bike12", "bike13", "bike14", "bike11", "bike15",
    ];

    public GameObject tesk_camera = null!;
    public GameManager gameManager = null!;
    public UnitState myState;
    public AudioSource myAudio = null!;
    public string snd_coin = Sounds.Coin;
    public string snd_mine = Sounds.Mine;
    public string snd_eat_item = Sounds.EatItem;
    public string snd_enemybomb = Sounds.EnemyBomb;
    public string snd_die_voice = Sounds.DieVoice;
    public ItemState itemState;
    public SkeletonAnimation mySpineAni = null!;
    public Prefab smokePrefab = null!;
    public RigidBody2D rigidbody2D = null!;
    public int finId1 = NoFinger;
    public int finId2 = NoFinger;
    public GameObject effMagnet = null!;
    public GameObject effStar = null!;
    public GameObject effDash = null!;
    public TileMap currentMap = null!;
    public byte myTilebase = 1;
    public byte myTilebase2 = 2;

    /// <summary>The road around the bike, with the placement counters and periods.</summary>
    public RoadStreamer roadStreamer = null!;

    public Label itemTimeLabel = null!;
    public float baseMagnetTimer = DefaultItemSeconds;
    public float baseStarTimer = DefaultItemSeconds;
    public float magnetTimer = DefaultItemSeconds;
    public float starTimer = DefaultItemSeconds;
    public float dashTimer = DefaultItemSeconds;
    public float currentItemTime = DefaultItemSeconds;
    public float acceleration;
    public float steering;

    private readonly IPreferenceStore _prefs;

    public Player(IPreferenceStore prefs) => _prefs = prefs;

    public override void Awake() => roadStreamer = new RoadStreamer(Scene, currentMap, myTilebase, myTilebase2);

    public override void Start()
    {
        myState = UnitState.Idle;
        itemState = ItemState.Normal;
        HideEffects();
        rigidbody2D = GameObject.GetRequired<RigidBody2D>();
        myAudio = GameObject.GetRequired<AudioSource>();
        mySpineAni.SetAnimation(0, Idle, true);
    }

    // ---- the ride -----------------------------------------------------------------------

    public void gameStart()
    {
        BackOnTheRoad();
        GameObject.Position = Vector3.Zero;
        rigidbody2D.Rotation = 0f;
        removeAllObject();
        currentMap.ClearAllTiles();
    }

    /// <summary>The ride goes on from where it ended: same place, same road, same objects, facing up.</summary>
    public void gameContinue()
    {
        BackOnTheRoad();
        rigidbody2D.Rotation = 0f;
    }

    public void gameStop()
    {
        Scene.SendMessage(tesk_camera, "startShake", GameObject);
        myState = UnitState.Die;
        itemState = ItemState.Normal;
        playAudio(snd_die_voice);
        mySpineAni.SetAnimation(0, DieAnimation, false);
    }

    public void removeAllObject()
    {
        DestroyTagged(WorldPrefabs.GoldTag);
        DestroyTagged(WorldPrefabs.ItemTag);
        DestroyTagged(WorldPrefabs.MineTag);
    }

    public void makeBikeSmoke()
    {
        // A dashing bike outruns its own exhaust.
        if (itemState != ItemState.Dash)
        {
            SmokePuff.Spawn(Scene, smokePrefab, GameObject);
        }

        if (myState != UnitState.Die)
        {
            Invoke(nameof(makeBikeSmoke), SmokeInterval);
        }
    }

    // ---- looks and sound ----------------------------------------------------------------

    public void selectSkin(int index)
    {
        if (index >= 0 && index < bikes.Length)
        {
            mySpineAni.SetSkin(bikes[index]);
        }
    }

    public void upateHelmet()
    {
        bool gold = _prefs.GetInt(PrefKeys.SelectHelmet, PrefKeys.BasicHelmet) == PrefKeys.GoldHelmet;
        mySpineAni.SetAttachment(Skeletons.HeadSlot, gold ? Skeletons.GoldHelmet : Skeletons.PlainHead);
    }

    public void playAudio(string clip)
    {
        if (_prefs.GetInt(PrefKeys.SoundSetting, PrefKeys.SoundOn) == PrefKeys.SoundOn)
        {
            myAudio.PlayOneShot(clip);
        }
    }

    public void enemyBomb() => playAudio(snd_enemybomb);

    public void eatCoin() => playAudio(snd_coin);

    public void mineDamage() => playAudio(snd_mine);

    private void BackOnTheRoad()
    {
        myState = UnitState.Run;
        itemState = ItemState.Normal;
        effMagnet.SetActive(false);
        effStar.SetActive(false);
        mySpineAni.SetAnimation(0, Idle, true);
        Invoke(nameof(makeBikeSmoke), FirstSmokeDelay);
    }

    private void DestroyTagged(string tag)
    {
        IReadOnlyList<GameObject> tagged = Scene.FindGameObjectsWithTag(tag);
        for (int i = 0; i < tagged.Count; i++)
        {
            Scene.Destroy(tagged[i]);
        }
    }
}
