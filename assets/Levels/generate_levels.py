#!/usr/bin/env python3
"""Writes the campaign: Season_{s}/Level_{n}.json for five seasons of 100 levels, and each season's map record
../SeasonMaps/Season_{s}/SeasonData.json. Run it from anywhere; it rewrites every file it owns.

The levels are rules, not hand work:
- SEASON_OWN lists each season's own enemy kinds (spawn-definition ids), weakest first. They join the regular
  enemies one after another (OWN_INTRO levels apart) and then come more often as the season goes on. SEASON_BOSSES are the season's bosses: each boss level's last wave ends with one, in turn, unless
  BOSS_LEVELS names that level's own bosses.
- Season 1 starts with TEACHING levels: one enemy, then two, then a flier, then each new kind alone.
- Every 10th level is a boss level. Difficulty (enemy level, units, waves, spawn pace) rises through a season and
  from season to season.
- The star criterion turns through accuracy, shots and headshots; thresholds follow the enemy count.
- Levels 5, 15, 25 ... of each season give a chest (level_chest).
- Each boss level's loot table goes to ../BossLoots/Season_{s}/BossLoot_{n}.json (see BOSS_LOOT_ITEMS).
"""
import json
import os
import random

SEASONS = 5
LEVELS_PER_SEASON = 100

REGULAR = ["Swordsman", "Archer", "Flier", "Shielder", "Caster", "Evader", "Jumper", "Bomber", "FlyingMelee",
           "MultiShooter"]
AIR = {"Flier", "FlyingMelee", "ZombieFlyingArmored", "ZombieFlyingGhost", "ZombieGreenLightVariant1", "GreatSpirit",
       "BloodMageLesser", "ZombieOverlord", "GretchinSkywalker", "GretchinBalloonRider", "RobotFlyingBarrel"}
# Season 1's own air units, which join the regular kinds at their FIRST_SEEN level.
SEASON1_AIR = ["GretchinSkywalker"]

# Each season's own enemies (spawn-definition ids), weakest first, and its bosses.
SEASON_OWN = {
    1: ["RatPogo", "RatScoutInfantry", "RatScoutCarrier", "RatDynamite", "RobotWalkerCannon"],
    2: ["SpiderShooter", "SpiderFlower", "SpiderDigger", "Plant", "StickmanCrossbowman", "StickmanArcherNinja",
        "GiantWalker", "GiantRunner", "StickmanDruid", "GiantBrute", "SpiderQueen", "Spider"],
    3: ["Zombie", "ZombieBolter", "ZombieFlyingArmored", "ZombieChemist", "ZombieShootingSkull", "ZombieBigExplosive",
        "ZombieFlyingGhost", "ZombieWizardCurser", "ZombieWizardInfantry", "ZombieGreenLightVariant1", "MummyLight", "MummyMedium",
        "SkeletonWarrior", "SkeletonArcher", "SkeletonWizardEye"],
    4: ["Jelly", "GreatSpirit", "WallJelly", "ZombieVampire", "BloodMageLesser", "PhantomJelly"],
    5: ["ZombieMawWalker", "ZombieOverlord", "ZombieMawAxe"],
}
# Those that only come from others (cocoons, the ship's crew, shadows, split spirits, the vampire's bat) are in no list.
SEASON_BOSSES = {
    1: [],
    2: ["VikingShip"],
    3: ["ZombieFatMage", "ZombieGreenLight"],
    4: ["StormHoplite", "BloodMage"],
    5: ["ZombieMawShaman"],
}
# Boss levels with their own bosses: the last wave ends with these instead of the season's rotation.
BOSS_LEVELS = {
    (1, 20): ["GretchinBalloon"],
    (1, 60): ["RobotFlyingBarrel"],
    (1, 100): ["TankCannon"],
    (1, 90): ["GretchinBalloon", "GretchinSkywalker", "GretchinSkywalker", "GretchinBalloonRider", "GretchinBalloonRider"],
    (2, 20): ["DemonGigantWithSphere"],
    (2, 30): ["DemonWingedArcher"],
    (2, 40): ["DemonLongWithShield"],
    (2, 60): ["DemonMeteorMelee"],
    (2, 70): ["DemonFireMage"],
    (2, 80): ["DemonSpectre"],
    (2, 90): ["DemonFlyingBig"],
    (2, 100): ["DemonFireMageTwins"],
    (5, 60): ["DemonDragon"],
    (5, 90): ["DemonSuzerain"],
    (5, 100): ["DemonDragonMage"],
    (1, 10): ["OgreWithBarrel"],
    (1, 30): ["OgreGrenader"],
    (1, 40): ["WizardsTower"],
    (1, 50): ["OgreWalkerTower"],
    (1, 70): ["FatOgreWizard"],
    (1, 80): ["OgreGrenaderWithHealers"],
    (5, 20): ["DemonVolcanic"],
    (4, 30): ["PhantomPortalMasterVariant1"],
    (4, 40): ["PhantomCauldron"],
    (4, 60): ["PhantomEidolon"],
    (4, 90): ["PhantomPortalMaster"],
    (4, 100): ["PhantomDarkLord"],
    (4, 10): ["PhantomGorgonVariant1"],
    (4, 20): ["PhantomGunMasterVariant1"],
    (4, 70): ["PhantomHoleInTheWall"],
    (4, 80): ["PhantomGorgon"],
    (5, 40): ["PhantomGunMaster"],
    (5, 80): ["PhantomHydra"],
    (3, 10): ["MummySarcophagus"],
    (3, 70): ["SkeletonNecromancer"],
    (3, 30): ["SkeletonNecromancerVariant1"],
    (5, 10): ["PhantomWatcherMini"],
    (5, 30): ["PhantomWatcher"],
    (3, 20): ["PhantomSkeletonKing"],
    (3, 60): ["PhantomSkeletonKingStage2"],
    (3, 90): ["PhantomSkeletonKingStage3"],
    (5, 70): ["PhantomTentacleMaster", "PhantomCloud"],
    (3, 80): ["SkeletonQueen"],
    (3, 40): ["SkeletonQueenVariant1"],
    (3, 100): ["SkeletonDarkLord"],
}
# The phantom minions join the fourth season's own kinds.
SEASON_OWN[4] += ["PhantomGeminiWalker", "PhantomFlyingExplosive", "PhantomGeminiGunner", "PhantomFlyingSplitter", "PhantomFlyingMinionCrystal"]
# The lesser phantom casters, the totem, the walker and the worm come after them.
SEASON_OWN[4] += ["PhantomWizardFlame", "PhantomWizardGhost", "PhantomWizardRing", "PhantomTotem", "PhantomWalkerEnrager", "PhantomWorm"]
AIR |= {"PhantomFlyingExplosive", "PhantomGeminiGunner", "PhantomFlyingSplitter", "PhantomFlyingMinionCrystal", "PhantomWizardRing"}
# Levels between the first appearances of a season's own kinds, and how much more often they come than the regular ones.
OWN_INTRO = 4
# Own kinds that first come later than their turn: the sarcophagus's mummies rise in the waves after the sixth boss level, and the skeletons after them.
OWN_FROM = {"MummyLight": 61, "MummyMedium": 65, "SkeletonWarrior": 69, "SkeletonArcher": 73, "SkeletonWizardEye": 77}
# The lesser phantoms come in late in the fourth season, two levels apart.
OWN_FROM.update({"PhantomWizardFlame": 81, "PhantomWizardGhost": 83, "PhantomWizardRing": 85, "PhantomTotem": 87,
                 "PhantomWalkerEnrager": 89, "PhantomWorm": 91})
OWN_WEIGHT = 2.0

# The level of season 1 at which each regular kind first appears (the rest of season 1 draws from those met).
FIRST_SEEN = {"Swordsman": 1, "Archer": 4, "Flier": 3, "Shielder": 7, "Caster": 8, "Evader": 9, "Jumper": 12,
              "Bomber": 15, "FlyingMelee": 18, "MultiShooter": 22, "GretchinSkywalker": 81,
              "RatPogo": 41, "RatScoutInfantry": 41, "RatScoutCarrier": 45, "RatDynamite": 49, "RobotWalkerCannon": 61}

# Season 1's first levels, each a list of waves.
TEACHING = {
    1: [["Swordsman"]],
    2: [["Swordsman", "Swordsman"]],
    3: [["Flier"]],
    4: [["Swordsman", "Archer"]],
    5: [["Swordsman", "Swordsman", "Flier"]],
    6: [["Archer", "Archer"], ["Swordsman", "Swordsman"]],
    7: [["Shielder"], ["Swordsman", "Archer"]],
    8: [["Caster"], ["Swordsman", "Flier"]],
    9: [["Evader"], ["Archer", "Shielder"]],
}

CRITERIA = ["Accuracy", "Shots", "Headshots"]


def is_boss(index):
    return index % 10 == 0


def enemy_pool(season, index):
    """The regular kinds met so far in season 1; later, all regular kinds and the season's own that have come in."""
    if season == 1:
        return [k for k in REGULAR + SEASON1_AIR + SEASON_OWN[1] if FIRST_SEEN.get(k, 1) <= index]
    own = SEASON_OWN[season]
    return REGULAR + [k for i, k in enumerate(own) if OWN_FROM.get(k, 1 + i * OWN_INTRO) <= index]


def newest_own(season, index):
    """The season's own kind that first appears at this level, if any."""
    own = SEASON_OWN[season]
    if season == 1:
        # Season 1 brings its own kinds in at their FIRST_SEEN levels.
        return next((k for k in own if FIRST_SEEN[k] == index), None)
    for i, k in enumerate(own):
        if OWN_FROM.get(k, 1 + i * OWN_INTRO) == index:
            return k
    return None


def difficulty(season, index):
    """0 at the first level of season 1, about 1 at the end of season 1, about 5 at the end of season 5."""
    return (season - 1) + (index - 1) / (LEVELS_PER_SEASON - 1)


def generated_waves(season, index, rng):
    d = difficulty(season, index)
    pool = enemy_pool(season, index)
    count = 1 + (index >= 20) + (index >= 50) + (index >= 80) + (season >= 3)
    if is_boss(index):
        count += 1
    waves = []
    for w in range(count):
        size = 2 + int(d * 2.2) + w + rng.randint(0, 1)
        # Newer kinds of the pool come more often as the season goes on.
        weights = [1.0 + (i / max(1, len(pool) - 1)) * d + (OWN_WEIGHT if k in SEASON_OWN[season] else 0.0)
                   for i, k in enumerate(pool)]
        waves.append([rng.choices(pool, weights)[0] for _ in range(size)])
    # A kind met for the first time leads the first wave.
    newest = newest_own(season, index)
    if newest is not None:
        waves[0].insert(0, newest)
    bosses = SEASON_BOSSES[season]
    if (season, index) in BOSS_LEVELS:
        waves[-1].extend(BOSS_LEVELS[(season, index)])
    elif is_boss(index) and bosses:
        waves[-1].append(bosses[(index // 10 - 1) % len(bosses)])
    return waves


def wave_record(units, season, index, teaching):
    d = difficulty(season, index)
    air = sum(1 for u in units if u in AIR)
    pace = max(0.8, 3.5 - d * 0.5)
    return {
        "RandomSpawn": not teaching,
        "ExcludeFromEndless": teaching,
        "RepeatAirUnits": False,
        "RepeatGroundUnits": False,
        "FirstGroundDelayMin": 1.0,
        "FirstGroundDelayMax": 2.0,
        "NextGroundDelayMin": round(pace, 2),
        "NextGroundDelayMax": round(pace + 1.5, 2),
        "FirstAirDelayMin": 2.0,
        "FirstAirDelayMax": 3.5,
        "NextAirDelayMin": round(pace + 0.5, 2),
        "NextAirDelayMax": round(pace + 2.0, 2),
        "MaxAirUnits": max(1, min(air, 1 + int(d))),
        "BottomLimit": -2.0,
        "BossDelayMin": 2.0 if is_boss(index) else 0.0,
        "BossDelayMax": 4.0 if is_boss(index) else 0.0,
        "Units": units,
    }


def stars(criterion, units, season, index):
    """(Star3, Star2, Star1); accuracy and headshots rise, shots fall (Star3 is the fewest shots)."""
    d = difficulty(season, index)
    if criterion == "Accuracy":
        star1 = min(60, 30 + int(d * 6))
        return min(95, star1 + 40), star1 + 20, star1
    if criterion == "Shots":
        # One more than the count that still gives the star: "fewer than Star3 shots" is three stars.
        slack = max(0.2, 1.0 - d * 0.15)
        return units + 1 + int(units * slack), units + 1 + int(units * (slack + 1)), units + 1 + int(units * (slack + 2))
    star1 = max(1, units // 4)
    star2 = max(star1 + 1, units // 2)
    star3 = max(star2 + 1, (units * 3) // 4)
    return star3, star2, star1


def criterion_for(index, units):
    criterion = CRITERIA[(index - 1) % 3]
    # Three headshots need three enemies.
    if criterion == "Headshots" and units < 3:
        return "Accuracy"
    return criterion


def reward(kind, value):
    return {"RewardType": kind, "RewardValue": value}


# Items stop at level 45, so past level 200 enemies climb slowly towards that cap
# instead of outgrowing everything a player can wear.
ITEM_LEVEL_CAP = 45


def enemy_level(n):
    if n <= 200:
        return 1 + (n - 1) // 5
    return min(ITEM_LEVEL_CAP, 40 + (n - 200) // 60)


# Level chests: the fifth level of every ten gives one on its first win by each class, a better kind in the
# second half of a season and in later seasons.
CHEST_TIERS = ["WoodenChest", "IronChest", "GoldenChest", "EpicChest"]


def level_chest(season, index):
    if index % 10 != 5:
        return ""
    return CHEST_TIERS[min(len(CHEST_TIERS) - 1, season - 1 + (1 if index > LEVELS_PER_SEASON // 2 else 0))]


def level(season, index):
    n = (season - 1) * LEVELS_PER_SEASON + index
    rng = random.Random(n * 7919)
    teaching = season == 1 and index in TEACHING
    waves = TEACHING[index] if teaching else generated_waves(season, index, rng)
    units = sum(len(w) for w in waves)
    criterion = criterion_for(index, units)
    star3, star2, star1 = stars(criterion, units, season, index)
    boss = is_boss(index)
    coins = 20 + n * 2
    food_cost = 0 if n == 1 else 5 + (n - 1) // 20 + (5 if boss else 0)
    return {
        "IsBossLevel": boss,
        "EnemyLevel": enemy_level(n),
        "StarsType": criterion,
        "Star3": star3,
        "Star2": star2,
        "Star1": star1,
        "Star1Reward": reward("Coins", coins),
        "Star2Reward": reward("Coins", coins * 2),
        "Star3Reward": reward("Gems", 5 if boss else 1 + season // 2),
        "FoodCost": food_cost,
        "ChestID": level_chest(season, index),
        "Waves": [wave_record(w, season, index, teaching) for w in waves],
    }


# Boss loot: the expensive items of a season's boss levels, two per level in turn, by season-1 ID (later seasons
# add "_S{season}"). Pets locked by the campaign are won on the first boss level at or after their level.
BOSS_LOOT_ITEMS = ["BowSniper", "ArmorArcherRanger", "spr0", "ArmorThrowerGuard", "WandSimple", "ArmorWizardSage",
                   "BowMulti", "HelmetArcherRanger", "OrbSimple", "HelmetThrowerGuard", "ShieldIron", "HelmetWizardSage",
                   "QuiverLeather", "WingsFeather", "BookFire", "WingsBat"]
BOSS_LOOT_RARITIES = ["Rare", "Rare", "Epic", "Epic", "Epic", "Epic", "Legendary", "Legendary", "Legendary", "Legendary"]
# The skill weapons (item ids as the catalogue has them), each with its season and the boss level (1..100 within the
# season) whose table also offers it: a bow joins a table of the season that offers a bow, the staff the wand's table,
# at that table's rarity and levels (none joins level 10's, whose pick deals the first expensive card of the game). Each
# also joins its season's dungeon.
SKILL_WEAPON_LOOT = [("BowBonus", 1, 40), ("StaffSkill", 1, 30), ("BowSkill_S2", 2, 10), ("BowSound_S2", 2, 40),
                     ("BowShadow_S3", 3, 40),
                     ("BowShock_S4", 4, 10), ("BowTornado_S4", 4, 40), ("BowKnifeRing_S5", 5, 40)]


def campaign_pets(here):
    folder = os.path.join(here, "..", "Outfits", "Player", "Season_1", "Pets")
    pets = []
    for name in sorted(n for n in os.listdir(folder) if n.endswith(".json")):
        with open(os.path.join(folder, name), encoding="utf-8-sig") as f:
            pet = json.load(f)
        if pet.get("LockedBy") == "Campaign":
            pets.append((pet["ID"], -(-pet.get("OnLevel", 10) // 10) * 10))
    return pets


def currency(kind, amount):
    return {"IsCurrencyReward": True, "GoodsType": kind, "Amount": amount}


def stack(item_id, quantity):
    return {"OutfitID": item_id, "Quantity": quantity}


def boss_loot(season, index, pets):
    n = (season - 1) * LEVELS_PER_SEASON + index
    k = index // 10
    low = min(ITEM_LEVEL_CAP, enemy_level(n))
    suffix = "" if season == 1 else "_S%d" % season
    expensive = []
    for j in range(2):
        item = BOSS_LOOT_ITEMS[(2 * (k - 1) + j) % len(BOSS_LOOT_ITEMS)]
        expensive.append({"ID": "%s_%d" % (item, n), "OutfitID": item + suffix, "ItemRarity": BOSS_LOOT_RARITIES[k - 1],
                          "ItemLevelMin": low, "ItemLevelMax": min(ITEM_LEVEL_CAP, low + 2)})
    for item, item_season, on_index in SKILL_WEAPON_LOOT:
        if item_season == season and on_index == index:
            expensive.append({"ID": "%s_%d" % (item, n), "OutfitID": item, "ItemRarity": BOSS_LOOT_RARITIES[k - 1],
                              "ItemLevelMin": low, "ItemLevelMax": min(ITEM_LEVEL_CAP, low + 2)})
    for pet, on_level in pets:
        if on_level == n:
            expensive.append({"ID": pet, "OutfitID": pet})
    return {
        "Name": "BossLoot_%d" % n,
        "OnLevel": n,
        "CheapItems": [currency("Coins", 60 + n * 3), currency("Food", 10 + n // 20), stack("Powder_%d" % season, 3 + k // 3),
                       stack("ArrowFire", 15 + n // 10)],
        "MiddleItems": [currency("Gems", 10 + season * 5), stack("Crystal_%d" % season, 1 + k // 4)],
        "ExpensiveItems": expensive,
    }


# Campaign levels (not their dungeon stages) where the first scout carrier of the level comes with a shield generator.
GENERATOR_CARRIER_LEVELS = (52, 56, 61, 71)


def carry_the_generator(record):
    for wave in record["Waves"]:
        if "RatScoutCarrier" in wave["Units"]:
            wave["Units"][wave["Units"].index("RatScoutCarrier")] = "RatScoutGeneratorCarrier"
            return


# Campaign levels whose last wave closes with the third season's green light: every boss level of the season has a boss
# of its own, so the season's rotation never brings it, and its lantern spirit would be met nowhere.
GREEN_LIGHT_LEVELS = (245,)


def bring_the_green_light(record):
    record["Waves"][-1]["Units"].append("ZombieGreenLight")


def write(path, record):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        json.dump(record, f, indent=2)
        f.write("\n")


# Dungeons: one per season, opened after its level; eleven difficulties of ten stages. A stage is the campaign level
# that its place in the run points to (stages 5 and 10 point to boss levels), its enemies raised by the difficulty.
DUNGEON_ON_LEVEL = 15
DUNGEON_STAGES = 10
DUNGEON_BOSS_STAGES = (5, 10)
DIFFICULTIES = ["Easy", "Normal", "Hard", "Master", "Expert", "Insane", "Nightmare", "Hell1", "Hell2", "Hell3", "Hell4"]
DUNGEON_ITEMS = ["BowSniper", "ArmorWizardSage", "WingsBat"]


def dungeon_stage_index(d, stage):
    index = min(LEVELS_PER_SEASON, 5 + d * 8 + stage)
    if stage in DUNGEON_BOSS_STAGES:
        return min(LEVELS_PER_SEASON, -(-index // 10) * 10)
    return index - 1 if is_boss(index) else index


def dungeon_stage(season, d, stage):
    record = level(season, dungeon_stage_index(d, stage))
    record["IsBossLevel"] = stage in DUNGEON_BOSS_STAGES
    record["EnemyLevel"] = min(ITEM_LEVEL_CAP, record["EnemyLevel"] + d)
    record["FoodCost"] = 0
    # A stage pays from the dungeon's own loot, not with the campaign level's chest.
    record["ChestID"] = ""
    return record


def dungeon(season):
    on_level = (season - 1) * LEVELS_PER_SEASON + DUNGEON_ON_LEVEL
    suffix = "" if season == 1 else "_S%d" % season
    low = enemy_level(on_level)
    levels = []
    for d, name in enumerate(DIFFICULTIES):
        item_low = min(ITEM_LEVEL_CAP, low + d * 2)
        levels.append({
            "Name": name,
            "Difficulty": name,
            "MinItemLevel": item_low,
            "MaxItemLevel": min(ITEM_LEVEL_CAP, item_low + 2),
            "CheapItems": [currency("Coins", 100 + season * 50 + d * 40), currency("Food", 15 + d * 3),
                           stack("Powder_%d" % season, 3 + d // 2)],
            "MiddleItems": [currency("Gems", 10 + season * 5 + d * 2), stack("Crystal_%d" % season, 1 + d // 3)],
        })
    return {
        "Name": "Dungeon_%d" % season,
        "DungeonID": "Dungeon_S%d" % season,
        "DungeonOnSeason": season,
        "UnlockCost": 50 + season * 10,
        "OnLevel": on_level,
        "Stage": 1,
        "CurrentDungeonState": "Unlocked",
        "CurrentDifficulty": "Easy",
        "DungeonLevels": levels,
        "ExpensiveItems": [{"ID": "Dungeon%d_%s" % (season, item), "OutfitID": item + suffix, "ItemRarity": "Epic",
                            "ItemLevelMin": low, "ItemLevelMax": low + 2} for item in DUNGEON_ITEMS]
        + [{"ID": "Dungeon%d_%s" % (season, item), "OutfitID": item, "ItemRarity": "Epic", "ItemLevelMin": low,
            "ItemLevelMax": low + 2} for item, item_season, _ in SKILL_WEAPON_LOOT if item_season == season],
    }


def write_dungeons(here):
    for season in range(1, SEASONS + 1):
        folder = os.path.join(here, "..", "Dungeons", "Season_%d" % season)
        write(os.path.join(folder, "Dungeon_%d.json" % season), dungeon(season))
        for d, name in enumerate(DIFFICULTIES):
            for stage in range(1, DUNGEON_STAGES + 1):
                write(os.path.join(folder, "Stages", name, "Stage_%d.json" % stage), dungeon_stage(season, d, stage))


def main():
    here = os.path.dirname(os.path.abspath(__file__))
    pets = campaign_pets(here)
    for season in range(1, SEASONS + 1):
        folder = os.path.join(here, "Season_%d" % season)
        os.makedirs(folder, exist_ok=True)
        for old in os.listdir(folder):
            if old.startswith("Level_") and old.endswith(".json"):
                os.remove(os.path.join(folder, old))
        nodes = []
        for index in range(1, LEVELS_PER_SEASON + 1):
            n = (season - 1) * LEVELS_PER_SEASON + index
            record = level(season, index)
            if n in GENERATOR_CARRIER_LEVELS:
                carry_the_generator(record)
            if n in GREEN_LIGHT_LEVELS:
                bring_the_green_light(record)
            write(os.path.join(folder, "Level_%d.json" % n), record)
            nodes.append({key: record[key] for key in ("IsBossLevel", "StarsType", "Star3", "Star2", "Star1", "FoodCost")})
            nodes[-1] = {"Level": n, **nodes[-1]}
        write(os.path.join(here, "..", "SeasonMaps", "Season_%d" % season, "SeasonData.json"), {"Levels": nodes})
        loot_folder = os.path.join(here, "..", "BossLoots", "Season_%d" % season)
        os.makedirs(loot_folder, exist_ok=True)
        for old in os.listdir(loot_folder):
            if old.startswith("BossLoot_") and old.endswith(".json"):
                os.remove(os.path.join(loot_folder, old))
        for index in range(10, LEVELS_PER_SEASON + 1, 10):
            n = (season - 1) * LEVELS_PER_SEASON + index
            write(os.path.join(loot_folder, "BossLoot_%d.json" % n), boss_loot(season, index, pets))
    write_dungeons(here)


if __name__ == "__main__":
    main()
