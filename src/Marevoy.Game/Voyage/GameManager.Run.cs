using System.Globalization;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Game.App;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.State;

namespace Marevoy.Game.Voyage;

/// <summary>The run itself: start, fuel, distance, score, game speed, weather and the end.</summary>
public sealed partial class GameManager
{
    private static readonly (float Distance, string Text)[] Banners =
    [
        (400, "400m"),
        (700, "700m"),
        (1000, "1,000m"),
        (1300, "1,300m"),
    ];

    /// <summary>The start button: the menu gives way to the run and the scheduled steps begin.</summary>
    public void GameStart()
    {
        DataManager data = Data;
        quenbyAds?.SetActive(false);
        ApplyShipBonuses(data.equippedShipNum);
        if (Find("HarpoonLine")?.GetComponent<SpriteRenderer>() is SpriteRenderer aimLine)
        {
            aimLine.Enabled = true;
        }

        movieImage?.SetActive(false);
        SoundManager.instance?.StartVoyageBGM();
        main_TopUI?.SetActive(false);
        ingame_TopUI?.SetActive(true);
        Invoke("BoosterOpen", 1f);
        startButton?.SetActive(false);
        shopButton?.SetActive(false);
        invenButton?.SetActive(false);
        fishFarmButton?.SetActive(false);
        recordsButton?.SetActive(false);
        shootButton?.SetActive(true);
        SceneObject? ship = FindWithTag("Ship");
        ship?.BroadcastMessage("SetHarpoon");
        ship?.BroadcastMessage("SetRope");
        gameStart = true;
        MarkRunStarted();
        float fuelPeriod = consumeFuelSpeed;
        InvokeRepeating(nameof(ReduceGuage), fuelPeriod, fuelPeriod);
        InvokeRepeating(nameof(CalculateDistance), 0.2f, 0.2f);
        InvokeRepeating(nameof(PlusDistanceScore), 1f, 1f);
        InvokeRepeating(nameof(PlusTimeScale), 3f, 3f);
        FindCurrentHarpoon();
        if (data.competeFishNum >= 0)
        {
            petEffect?.Play();
            Find("PetFish(Clone)")?.SendMessage("StartPetFishBehavior");
        }

        if (changeSpeed is not null)
        {
            changeSpeed.Enabled = true;
        }

        InvokeRepeating(nameof(ETCWeather), 30f, 30f);
    }

    private void ApplyShipBonuses(int ship)
    {
        shipBonusDamage = ship == 14 ? 10 : 0;
        shipBonusHeal = ship == 15 ? 1 : 0;
        buff_increaseSellPriceByShip = ship switch
        {
            2 => 1.3f,
            8 => 1.5f,
            _ => 1f,
        };

        if (ship is 4 or 12)
        {
            SetTreasureSpawnRate(ship == 4 ? 1.2f : 1.4f);
        }
    }

    /// <summary>Ships 4 and 12 find more treasure (filled in with the treasure spawner).</summary>
    partial void SetTreasureSpawnRate(float rate);

    /// <summary>Takes the harpoon of this run (filled in with the harpoon).</summary>
    partial void FindCurrentHarpoon();

    /// <summary>One fuel step, every <see cref="consumeFuelSpeed"/> seconds of game time.</summary>
    public void ReduceGuage()
    {
        if (booster)
        {
            return;
        }

        DataManager data = Data;
        data.currentFuel = Math.Min(data.currentFuel, data.maxFuel);
        bool invincible = GameStatics.Current.invincible;
        if (!invincible)
        {
            data.currentFuel -= 1;
        }

        if (data.currentFuel <= 30 && !specialFuelSpawn)
        {
            specialFuelSpawn = true;
            Invoke(nameof(ResetSpecialFuel), 10f);
            Find("Spawner")?.SendMessage("SpecialFuelSpawn");
        }

        if (data.currentFuel <= 0 && !invincible)
        {
            data.currentFuel = 0;
            ResetFuel();
            if (!test)
            {
                GameEnd();
            }
        }

        ResetFuel();
    }

    public void ResetSpecialFuel() => specialFuelSpawn = false;

    /// <summary>One distance step, every 0.2 s: the distance grows and the banners show once each.</summary>
    public void CalculateDistance()
    {
        moveDistance += shipSpeed * 0.2f;
        if (distanceText is not null && !shownDistance.Shows(distanceText, moveDistance))
        {
            var line = new FigureLine(stackalloc char[ShownNumber.Room]);
            line.Add(moveDistance, "f1");
            line.Add("m");
            shownDistance.Show(distanceText, line.Text, moveDistance);
        }

        for (int i = 0; i < Banners.Length; i++)
        {
            if (moveDistance >= Banners[i].Distance && !showDistanceAnim[i])
            {
                showDistanceAnim[i] = true;
                if (distanceAnimText is not null)
                {
                    distanceAnimText.Value = Banners[i].Text;
                }

                distanceAnim?.SetTrigger("show");
            }
        }
    }

    /// <summary>One score step, every second: speed and, past 600 m, the distance beyond it.</summary>
    public void PlusDistanceScore()
    {
        scoreValue += (int)(shipSpeed * 100) + (int)Math.Max(0f, moveDistance - 600f);
        ResetScoreText();
    }

    /// <summary>Every 3 s the game speeds up a little; the toggle doubles it.</summary>
    public void PlusTimeScale()
    {
        currentTimescale += 0.005f;
        if (!booster)
        {
            Host.Time.TimeScale = change ? currentTimescale * 2 : currentTimescale;
        }
    }

    /// <summary>The double-speed toggle.</summary>
    public void SpeedChange()
    {
        SoundManager.instance?.ClickSound();
        if (booster)
        {
            return;
        }

        if (change)
        {
            SetSpeedPicture(0);
            Host.Time.TimeScale = currentTimescale;
        }
        else
        {
            SetSpeedPicture(1);
            Host.Time.TimeScale = currentTimescale * 2;
        }

        change = !change;
    }

    private void SetSpeedPicture(int index)
    {
        if (changeSpeed is not null)
        {
            changeSpeed.Sprite = speedSprite[index];
        }
    }

    /// <summary>Every 30 s: one chance in thirty of snow, one of falling leaves.</summary>
    public void ETCWeather()
    {
        int roll = Host.Random.Range(0, 30);
        if (booster)
        {
            return;
        }

        if (roll == 0)
        {
            snow?.Play();
        }
        else if (roll == 1)
        {
            fallingLeafs?.Play();
        }
    }

    /// <summary>The tank is empty: the game freezes and the result screen takes over.</summary>
    public void GameEnd()
    {
        DataManager data = Data;
        gameEnd = true;
        MarkRunEnded();
        data.playNum = Saturating.Add(data.playNum, 1);
        SceneObject? camera = Host.Rendering.MainCamera?.SceneObject;
        if (camera is not null)
        {
            Host.Tweens.KillAll(camera);
        }

        if (changeSpeed is not null)
        {
            changeSpeed.Enabled = false;
        }

        shootButton?.SetActive(false);
        if (skillButton is not null)
        {
            skillButton.Enabled = false;
        }

        touchButton?.SetActive(false);
        fishBookButton?.SetActive(false);
        AddOfflineEarnings();
        gameStart = false;
        Host.Time.TimeScale = 0.01f;
        PrepareResultFigures();
        if (resultDistanceText is not null)
        {
            // A half metre goes up, as the thousands format rounds, not to the even metre.
            resultDistanceText.Value = TextLanguage.Thousands((long)MathF.Round(moveDistance, MidpointRounding.AwayFromZero), Host) + "m";
        }

        loadingPanel?.SetActive(true);
        OpenResult();
        UpdateUnlockBook();
        if (data.bestScore < scoreValue)
        {
            data.bestScore = scoreValue;
            newRecordImage?.SetActive(true);
        }

        if (data.bestDistance < moveDistance)
        {
            data.bestDistance = moveDistance;
        }

        if (scoreResultText is not null)
        {
            scoreResultText.Value = scoreValue.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Every item number caught at least once this run goes into the fish book.</summary>
    public void UpdateUnlockBook()
    {
        bool[] book = Data.unlockBook;
        for (int i = 0; i < catchFishNum.Length && i < book.Length; i++)
        {
            if (catchFishNum[i] > 0)
            {
                book[i] = true;
            }
        }
    }

    /// <summary>The farm's offline earnings and their checkpoint (filled in with local saving).</summary>
    partial void AddOfflineEarnings();

    /// <summary>The result panel's figures (filled in with the result screen).</summary>
    partial void PrepareResultFigures();

    /// <summary>Opens the result screen (filled in with the result screen).</summary>
    partial void OpenResult();
}
