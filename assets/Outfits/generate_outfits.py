#!/usr/bin/env python3
"""Writes the generated part of the item catalogue: one JSON file per item under
assets/Outfits/Player/Season_N/<slot>/ and the item names in the English and Russian outfit tables.

Hand-made items (the "01_" files, each list's default) are left alone; generated files start at "10_" so the
defaults stay first in their lists. Run from the repository root: python3 assets/Outfits/generate_outfits.py
"""
import json
import os
from xml.etree import ElementTree
from xml.sax.saxutils import escape

ROOT = os.path.join("assets", "Outfits", "Player")
TABLES = os.path.join("assets", "Localizations")
SEASONS = 5
RARITIES = ["Common", "Uncommon", "Rare", "Epic", "Legendary"]
RARITY_RU = ["обычный", "необычный", "редкий", "эпический", "легендарный"]

# (folder, id, type, class, template (helmets carry their family's extension), main parameters, rarity pool, English name, Russian name, price)
FAMILIES = [
    ("Armor", "ArmorArcherHunter", "Armor", "Archer", None, ["HP", "Armor"], ["HPRegen", "CritChance", "FireResist", "IceResist"], "Hunter's Jerkin", "Куртка охотника", 160),
    ("Armor", "ArmorArcherRanger", "Armor", "Archer", None, ["HP", "Armor"], ["MPRegen", "CritDamage", "PoisonResist", "HPPercent"], "Ranger's Coat", "Плащ следопыта", 180),
    ("Armor", "ArmorThrowerBrawler", "Armor", "Throwr", None, ["HP", "Armor"], ["HPRegen", "CritDamage", "ShadowResist", "HPPercent"], "Brawler's Vest", "Жилет драчуна", 160),
    ("Armor", "ArmorThrowerGuard", "Armor", "Throwr", None, ["HP", "Armor"], ["Durability", "FireResist", "LightningResist", "HPRegen"], "Guard's Mail", "Кольчуга стража", 180),
    ("Armor", "ArmorWizardAdept", "Armor", "Wizard", None, ["HP", "Armor"], ["MPRegen", "MPPercent", "IceResist", "LightningResist"], "Adept's Robe", "Мантия адепта", 160),
    ("Armor", "ArmorWizardSage", "Armor", "Wizard", None, ["HP", "Armor"], ["MP", "MPRegen", "ShadowResist", "FireResist"], "Sage's Robe", "Мантия мудреца", 180),
    ("Helmets", "HelmetArcherHunter", "Helmet", "Archer", "Items/HelmetArcherHunter", ["HP", "Armor"], ["CritChance", "HPRegen", "IceResist"], "Hunter's Hood", "Капюшон охотника", 120),
    ("Helmets", "HelmetArcherRanger", "Helmet", "Archer", "Items/HelmetArcherRanger", ["HP", "Armor"], ["CritDamage", "MPRegen", "PoisonResist"], "Ranger's Hat", "Шляпа следопыта", 130),
    ("Helmets", "HelmetThrowerBrawler", "Helmet", "Throwr", "Items/HelmetThrowerBrawler", ["HP", "Armor"], ["CritDamage", "HPRegen", "ShadowResist"], "Brawler's Band", "Повязка драчуна", 120),
    ("Helmets", "HelmetThrowerGuard", "Helmet", "Throwr", "Items/HelmetThrowerGuard", ["HP", "Armor"], ["Durability", "FireResist", "HPRegen"], "Guard's Helm", "Шлем стража", 130),
    ("Helmets", "HelmetWizardAdept", "Helmet", "Wizard", "Items/HelmetWizardAdept", ["HP", "Armor"], ["MPRegen", "MPPercent", "LightningResist"], "Adept's Hat", "Шляпа адепта", 120),
    ("Helmets", "HelmetWizardSage", "Helmet", "Wizard", "Items/HelmetWizardSage", ["HP", "Armor"], ["MP", "MPRegen", "FireResist"], "Sage's Hat", "Шляпа мудреца", 130),
    ("Shields", "ShieldIron", "Shield", "Throwr", "Items/WoodenShield", ["Armor", "Durability"], ["HP", "HPRegen", "FireResist"], "Iron-bound Shield", "Окованный щит", 200),
    ("Weapons/Bows", "BowSniper", "Bow", "Archer", "Items/SniperBow", ["Damage"], ["CritChance", "CritDamage", "DamagePercent", "HP"], "Long Bow", "Длинный лук", 260),
    ("Weapons/Bows", "BowMulti", "Bow", "Archer", "Items/MultiBow", ["Damage"], ["CritChance", "FireDamagePercent", "IceDamagePercent", "MP"], "Triple Bow", "Тройной лук", 300),
    ("Weapons/Throwable", "spr0", "Spear", "Throwr", "Items/Spear", ["Damage"], ["CritChance", "CritDamage", "HP", "DamagePercent"], "Light Spear", "Лёгкое копьё", 120),
    ("Weapons/Magical", "WandSimple", "Wand", "Wizard", "Items/Wand", ["Damage"], ["MPRegen", "CritChance", "LightningDamagePercent", "MP"], "Simple Wand", "Простая палочка", 120),
    ("Weapons/Magical", "OrbSimple", "Orb", "Wizard", "Items/Orb", ["Damage"], ["MPRegen", "IceDamagePercent", "ShadowDamagePercent", "MP"], "Glass Orb", "Стеклянная сфера", 220),
    ("Quivers", "QuiverLeather", "Quiver", "Archer", None, ["CritChance"], ["Damage", "CritDamage", "DamagePercent"], "Leather Quiver", "Кожаный колчан", 140),
    ("Books", "BookFire", "SpellBook", "Wizard", None, ["MP"], ["MPRegen", "FireDamagePercent", "DamagePercent"], "Book of Embers", "Книга углей", 200),
    # The first wings are every hero's default: plain feathers that add nothing and roll nothing.
    ("Wings", "WingsFeather", "Wings", "None", None, [], [], "Feather Wings", "Крылья из перьев", 400),
    ("Wings", "WingsBat", "Wings", "None", None, [], ["MP", "MPRegen", "ShadowResist", "CritDamage"], "Bat Wings", "Крылья летучей мыши", 450),
]

ARROWS = [
    ("Weapons/Arrows", "ArrowFireHeavy", "Items/FireArrow", "Icons/FireArrowHud", "Icons/Items/ArrowFire", "Heavy Fire Arrow", "Тяжёлая огненная стрела", "+75%"),
]

# Items that come in one season only: (season, folder, order, id, type, class, template, icon, main parameters, rarity pool,
# English name, Russian name, price, English and Russian description or None for the name). Their IDs carry the season
# like the families' copies.
SEASON_ITEMS = [
    # The skill weapons: each one's charged shot (or its gathered charges) runs its own skill.
    (1, "Weapons/Bows", 30, "BowBonus", "Bow", "Archer", "Items/BonusBow", "BowBonus", ["Damage"],
     ["CritChance", "FireDamagePercent", "DamagePercent", "MP"], "Ember Bow", "Угольный лук", 420,
     ("Every shot lights a bead; a charged shot with all three lit adds a fire arrow from each bead.",
      "Каждый выстрел зажигает бусину; заряженный выстрел при трёх горящих добавляет огненную стрелу от каждой.")),
    (2, "Weapons/Bows", 30, "BowSkill_S2", "Bow", "Archer", "Items/SkillBow", "BowSkill", ["Damage"],
     ["CritChance", "LightningDamagePercent", "FireDamagePercent", "MP"], "Rune Bow", "Рунический лук", 760,
     ("Every few plain shots call lightning down on an enemy; a charged shot brings a meteor down for each lit bead.",
      "Каждые несколько выстрелов бьют молнией во врага; заряженный выстрел обрушивает метеор за каждую горящую бусину.")),
    (2, "Weapons/Bows", 31, "BowSound_S2", "Bow", "Archer", "Items/SoundBow", "BowSound", ["Damage"],
     ["CritChance", "DamagePercent", "HP", "MP"], "Horn Bow", "Роговой лук", 780,
     ("Every shot lights a bead; a charged shot sends a sound wave for each, hurting and pushing back what it meets.",
      "Каждый выстрел зажигает бусину; заряженный выстрел пускает звуковую волну за каждую, раня и отбрасывая врагов.")),
    (1, "Weapons/Magical", 30, "StaffSkill", "Staff", "Wizard", "Items/SkillStaff", "StaffSkill", ["Damage", "MP"],
     ["MPRegen", "FireDamagePercent", "CritChance", "DamagePercent"], "Ember Staff", "Угольный посох", 480,
     ("Plain bolts gather fireballs over the staff; a charged cast sends them all at the enemies.",
      "Простые заряды собирают над посохом огненные шары; заряженное заклинание посылает их во врагов.")),
    # The shadow bow reaches the shadow bodies of season 3's last bosses: its charged shot looses a homing shadow bolt.
    (3, "Weapons/Bows", 32, "BowShadow_S3", "Bow", "Archer", "Items/ShadowBow", "BowShadow", ["Damage"],
     ["CritChance", "ShadowDamagePercent", "DamagePercent", "MP"], "Shadow Bow", "Теневой лук", 1080, None),
    (4, "Weapons/Bows", 30, "BowShock_S4", "Bow", "Archer", "Items/ShockBow", "BowShock", ["Damage"],
     ["CritChance", "LightningDamagePercent", "DamagePercent", "MP"], "Storm Bow", "Грозовой лук", 1400,
     ("Held drawn past its charge, the bow grows a shock wave round the archer that bursts out with the shot.",
      "Если держать заряженный выстрел, вокруг лучника растёт ударная волна, которая вырывается с выстрелом.")),
    (4, "Weapons/Bows", 31, "BowTornado_S4", "Bow", "Archer", "Items/TornadoBow", "BowTornado", ["Damage"],
     ["CritChance", "DamagePercent", "HP", "MP"], "Gale Bow", "Лук бури", 1440,
     ("A held charged draw winds up a tornado that sweeps across the field at the release.",
      "Удержанный заряженный выстрел закручивает смерч, который проносится по полю.")),
    (5, "Weapons/Bows", 30, "BowKnifeRing_S5", "Bow", "Archer", "Items/KnifeRingBow", "BowKnifeRing", ["Damage"],
     ["CritChance", "CritDamage", "DamagePercent", "MP"], "Blade-ring Bow", "Лук кольца клинков", 1800,
     ("Every shot adds a knife to a ring spinning round the archer; a charged shot throws them all at the enemies.",
      "Каждый выстрел добавляет нож в кольцо вокруг лучника; заряженный выстрел бросает их все во врагов.")),
]

MATERIALS = [
    ("CraftMaterials/Powders", "Powder", "Powder", "Powder", "Порошок"),
    ("CraftMaterials/Crystals", "Crystal", "Crystal", "Crystal", "Кристалл"),
    ("CraftMaterials/BigCrystals", "BigCrystal", "BigCrystal", "Big Crystal", "Большой кристалл"),
]

ICONS = "Icons/Items/"

names = {}


def write(season, folder, order, item):
    path = os.path.join(ROOT, "Season_%d" % season, folder)
    os.makedirs(path, exist_ok=True)
    with open(os.path.join(path, "%02d_%s.json" % (order, item["ID"])), "w", encoding="utf-8") as f:
        json.dump(item, f, ensure_ascii=False, indent=2)
        f.write("\n")


def season_id(base, season):
    return base if season == 1 else "%s_S%d" % (base, season)


def level(season):
    return 1 + (season - 1) * 9


for season in range(1, SEASONS + 1):
    for order, (folder, base, kind, owner, template, main, pool, en, ru, price) in enumerate(FAMILIES, start=10):
        item_id = season_id(base, season)
        suffix = "" if season == 1 else " +%d" % (season - 1)
        item = {"ID": item_id, "Name": en + suffix, "Description": en + suffix, "Type": kind, "BelongsTo": owner, "Source": "All",
                "Price": price * season}
        if template:
            item["Template"] = template
        # Every season's copy of a family shows the family's icon.
        item["SpriteAssetRef"] = ICONS + base
        item.update({"ItemLevel": level(season), "RarityLevel": "Common", "LootLevel": level(season), "MainParameters": main,
                     "RarityParameters": pool})
        write(season, folder, order, item)
        names[item_id] = (en + suffix, ru + suffix, en + suffix, ru + suffix)
    for order, (folder, base, template, icon, item_icon, en, ru, damage) in enumerate(ARROWS, start=10):
        item_id = season_id(base, season)
        suffix = "" if season == 1 else " +%d" % (season - 1)
        write(season, folder, order, {"ID": item_id, "Name": en + suffix, "Type": "Arrow", "BelongsTo": "Archer", "Source": "All",
                                      "Price": 60 * season, "SpriteAssetRef": item_icon, "Template": template, "GUIIcon": icon, "ChargedDamagePrc": damage,
                                      "ItemLevel": level(season), "RarityLevel": "Rare", "LootLevel": level(season),
                                      "MainParameters": ["Quantity"]})
        names[item_id] = (en + suffix, ru + suffix, en + suffix, ru + suffix)

for season, folder, order, item_id, kind, owner, template, icon, main, pool, en, ru, price, about in SEASON_ITEMS:
    en_about, ru_about = about or (en, ru)
    write(season, folder, order, {"ID": item_id, "Name": en, "Description": en_about, "Type": kind, "BelongsTo": owner, "Source": "All",
                                  "Price": price, "Template": template, "SpriteAssetRef": ICONS + icon, "ItemLevel": level(season),
                                  "RarityLevel": "Common", "LootLevel": level(season), "MainParameters": main, "RarityParameters": pool})
    names[item_id] = (en, ru, en_about, ru_about)

# Materials come once, in the first season: one of each kind and rarity.
for folder, kind, base, en, ru in MATERIALS:
    for r, rarity in enumerate(RARITIES, start=1):
        item_id = "%s_%d" % (base, r)
        write(1, folder, 10 + r, {"ID": item_id, "Name": "%s (%s)" % (en, rarity), "Type": kind, "BelongsTo": "None",
                                  "Source": "Chest", "Price": 10 * r * r, "SpriteAssetRef": ICONS + item_id, "ItemLevel": 1, "RarityLevel": rarity,
                                  "MainParameters": ["Quantity"]})
        names[item_id] = ("%s (%s)" % (en, rarity), "%s (%s)" % (ru, RARITY_RU[r - 1]),
                          "A crafting material.", "Материал для ремесла.")
write(1, "CraftMaterials/Special", 10, {"ID": "CraftMaterial_Special", "Name": "Shining Power", "Type": "SpecialCrystal",
                                        "BelongsTo": "None", "Source": "None", "Price": 500, "SpriteAssetRef": ICONS + "CraftMaterial_Special", "ItemLevel": 1,
                                        "RarityLevel": "Legendary"})
names["CraftMaterial_Special"] = ("Shining Power", "Сияющая сила", "Made from legendary big crystals.",
                                  "Делается из легендарных больших кристаллов.")

# The set bonuses of the armour families (authored in content/templates/inventory/ItemSets.cs) are named by ID.
for family, en, ru, damage in (("ArcherHunter", "Hunter's set", "Комплект охотника", 10), ("ArcherRanger", "Ranger's set", "Комплект следопыта", 15),
                               ("ThrowerBrawler", "Brawler's set", "Комплект драчуна", 10), ("ThrowerGuard", "Guard's set", "Комплект стража", 15),
                               ("WizardAdept", "Adept's set", "Комплект адепта", 10), ("WizardSage", "Sage's set", "Комплект мудреца", 15)):
    names["Set" + family] = (en, ru, "Armour and helmet worn together: +%d%% damage" % damage,
                             "Броня и шлем вместе: +%d%% урона" % damage)

# The hand-made items keep their files; their names join the tables here.
HAND_MADE = {
    "ArmorLeather": ("Leather Armor", "Кожаная броня"), "HelmetLeather": ("Leather Cap", "Кожаная шапка"),
    "ShieldWooden": ("Wooden Shield", "Деревянный щит"), "bow": ("Hunting Bow", "Охотничий лук"),
    "ArrowSimple": ("Arrow", "Стрела"), "ArrowFire": ("Fire Arrow", "Огненная стрела"),
    "AxeSimple": ("Throwing Axe", "Метательный топор"), "StaffSimple": ("Simple Staff", "Простой посох"),
    "QuiverSimple": ("Simple Quiver", "Простой колчан"), "BookSimple": ("Simple Book", "Простая книга"),
    "WizardShieldWeakBlue": ("Weak Blue Shield", "Слабый синий щит"),
}
for item_id, (en, ru) in HAND_MADE.items():
    names.setdefault(item_id, (en, ru, en, ru))

# Hand-made items named in their own files (the skill items among them) keep the entries the tables already hold.
kept = {}
for language, column in (("en_US", 0), ("ru_RU", 1)):
    table = os.path.join(TABLES, "OutfitsLocalizations_%s.xml" % language)
    if os.path.exists(table):
        for node in ElementTree.parse(table).getroot().iter("item"):
            item_id = node.get("ID")
            if item_id and item_id not in names:
                kept.setdefault(item_id, ["", "", "", ""])
                kept[item_id][column] = node.findtext("name") or ""
                kept[item_id][column + 2] = node.findtext("description") or ""
names.update({item_id: tuple(entry) for item_id, entry in kept.items()})

for language, column in (("en_US", 0), ("ru_RU", 1)):
    with open(os.path.join(TABLES, "OutfitsLocalizations_%s.xml" % language), "w", encoding="utf-8") as f:
        f.write('<?xml version="1.0" encoding="utf-8"?>\n')
        f.write("<!-- Item names and descriptions by item identifier; an item keeps its authored texts when it has no entry here."
                " Written by assets/Outfits/generate_outfits.py. -->\n<outfits>\n")
        for item_id in sorted(names):
            entry = names[item_id]
            f.write('  <item ID="%s"><name>%s</name><description>%s</description></item>\n'
                    % (item_id, escape(entry[column]), escape(entry[column + 2])))
        f.write("</outfits>\n")
