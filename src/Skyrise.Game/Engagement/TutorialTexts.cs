using Skyrise.Game.State;

namespace Skyrise.Game.Engagement;

/// <summary>The main tutorial's twenty texts and the battle hint, in Russian and English; other languages get none.</summary>
public static class TutorialTexts
{
    public const int Count = 20;

    private static readonly string[] Russian =
    [
        "Добро пожаловать в игру!",
        "Чтобы пройти на следующий уровень, необходимо купить или захватить все этажи на текущем и победить босса на последнем этаже",
        "Давайте купим первый этаж",
        "Отлично! Заберите свою награду",
        "Вы получили ключ! С помощью ключей можно открывать сундуки в магазине и получать новых бойцов.",
        "Вы получили нового бойца! При получении бойца, который у вас уже есть, вы будете получать его часть",
        "Нажмите на кнопку 'Забрать', чтобы нанять бойца",
        "Чтобы этажи приносили доход, необходимо назначать на них бойцов",
        "Давайте назначим бойца на купленный этаж",
        "Отлично! Теперь этаж будет приносить доход, который нужно собирать",
        "Чтобы доход постоянно накапливался, необходимо улучшать бойцов до определенного уровня.",
        "Таким образом, они станут сильнее и смогут накапливать доход на этажах",
        "Для улучшения бойцов используются 'Руны', которые необходимо добывать в специальных битвах.",
        "Давайте победим в битве и получим необходимые нам руны.",
        "Теперь мы можем улучшить нашего бойца, сделав его сильнее и позволим ему накапливать доход с этажей",
        "Отлично! Теперь доход с этажа будет накапливаться автоматически, пока на нем находится наш боец",
        "Улучшив бойца, мы увеличили его множитель дохода. Это один из способов повышения дохода с этажа. Еще один - увеличивать уровень самого этажа.",
        "Улучшим наш этаж, чтобы повысить доход",
        "Захватывайте и улучшайте этажи, побеждайте противников, открывайте и усиливайте бойцов, чтобы достигать новых высот!",
        "Примите этот приветственный бонус за прохождение обучения!",
    ];

    private static readonly string[] English =
    [
        "Welcome to the game!",
        "To go to the next level, you need to buy or capture all the floors on the current one and defeat the boss on the last floor",
        "Let's buy a first floor",
        "Fine! Claim your reward",
        "You got the key! Using the keys, you can open chests in the store and get new fighters.",
        "You've got a new fighter! When you receive a fighter that you already have, you will receive a part of it",
        "Click on the 'Collect' button to hire a fighter",
        "In order for the floors to generate income, it is necessary to assign fighters to them",
        "Let's assign a fighter to the purchased floor",
        "Fine! Now the floor will generate income that needs to be collected",
        "In order for income to constantly accumulate, it is necessary to upgrade fighters to a certain level.",
        "In this way, they will become stronger and be able to accumulate income on the floors",
        "To upgrade fighters, 'Runes' are used, which must be obtained in special battles.",
        "Let's win the fight and get the runes we need.",
        "Now we can upgrade our fighter by making him stronger and let him accumulate income from floors",
        "Great! Now the income from the floor will accumulate automatically while our fighter is on it",
        "By upgrading a fighter, we have increased its income multiplier. This is one of the ways to increase income from the floor. Another is to increase the level of the floor itself.",
        "Let's upgrade our floor to increase income",
        "Capture and upgrade floors, defeat opponents, unlock and power up fighters to reach new heights!",
        "Accept this welcome bonus for completing the tutorial!",
    ];

    /// <summary>The texts for "ru" or "en"; twenty empty texts for any other language.</summary>
    public static string[] For(string lang) => lang switch
    {
        "ru" => (string[])Russian.Clone(),
        "en" => (string[])English.Clone(),
        _ => Enumerable.Repeat("", Count).ToArray(),
    };

    public static string BattleHint(string lang) => lang switch
    {
        "ru" => "Вы можете посмотреть информацию о бойце (как о вражеском, так и о герое), просто нажав на него.",
        "en" => "You can view information about a fighter (both enemy and hero) by simply clicking on it.",
        _ => "",
    };

    /// <summary>The expedition tutorial's texts in the game's language.</summary>
    public static string ExpeditionChest => LangText.Pick("Откройте сундук, чтобы получить нового бойца", "Open the chest to get a new fighter");
    public static string ExpeditionsOpen => LangText.Pick("Вам доступны экспедиции! Назначим первого бойца",
        "Expeditions are now available to you! Let's appoint the first fighter");
    public static string ExpeditionAssign => LangText.Pick(
        "Назначьте бойца и выберите время экспедиции. Размер награды зависит от времени в экспедиции",
        "Assign a fighter and select the time of the expedition. The amount of rewards will depend on the time in the expedition");
    public static string ExpeditionSkip => LangText.Pick("Экспедицию можно пропустить в любой момент", "The expedition can be skipped at any time");
    public static string ExpeditionSlots => LangText.Pick(
        "Новые слоты для экспедиций откроются по мере продвижения, но дополнительный слот можно купить в любой момент, и он всегда будет доступен",
        "New slots for the expedition will open as you progress, but you can buy an additional slot at any time, which will always be available");

    /// <summary>The last text index each stage may show; stages not listed keep the previous value.</summary>
    public static int? LastTextOf(int stage) => stage switch
    {
        0 => 2,
        1 or 2 => 3,
        3 => 4,
        7 => 5,
        9 => 7,
        13 => 9,
        15 => 12,
        19 => 14,
        24 => 16,
        28 => 19,
        _ => null,
    };
}
