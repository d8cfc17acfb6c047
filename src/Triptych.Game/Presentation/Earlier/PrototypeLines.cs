/*
 * Holds the whole script of the prototype dialogue as data, which GameScript walks by step number.
 * The opening and the greeting are shown outside the numbered steps; the answer to the greeting
 * then picks a list in Branches, and step n shows its entry n - 1. GameScript ties a second choice
 * to step 6 and a change of portrait to step 15 of the first branch, so adding or removing a line
 * before those moves the wrong text under them.
 */
namespace Triptych.Game.Presentation.Earlier;

/// <summary>Who has the word in the prototype.</summary>
internal enum Voice
{
    /// <summary>
    /// Clears the name and hides its tag, but leaves the last portrait standing.
    /// </summary>
    Narrator,
    Cristina,
    Kyle,
}

/// <summary>The text of the prototype's dialogue.</summary>
internal static class PrototypeLines
{
    public const string Opening = "Пахнет мятой и йодом. Над головой стеклянная крыша, а в голове — гул.";
    public const string Greeting = "Очнулись! Какое счастье. Только, пожалуйста, не делайте резких движений.";
    /// <summary>
    /// Shown once the step passes the branch's length: at step 21 in the first branch, at step 16
    /// in the second.
    /// </summary>
    public const string End = "End of story";

    /// <summary>
    /// The captions double as keys: GameScript.Answer switches on the pressed button's text, so two
    /// choices with different outcomes need different words.
    /// </summary>
    public const string AskHospital = "Я в больнице!?";
    public const string Groan = "У-у-ф… как же всё болит…";
    public const string AskWho = "Кто вы?";
    /// <summary>
    /// Selects branch 1, while AskWho selects branch 0.
    /// </summary>
    public const string AskWhere = "Где я?";
    /// <summary>
    /// Leads to step 7, as Sympathise does, so the line there has to suit both answers.
    /// </summary>
    public const string GetAngry = "Рассердиться";
    public const string Sympathise = "Посочувствовать";
    public const string Exit = "Выход";

    /// <summary>
    /// Fills steps 4 to 6 of both branches, since three lines precede it in each; its last line is
    /// the one shown with the second choice. It must stay declared above Branches: static
    /// initializers run in textual order, and spreading it while still null would throw.
    /// </summary>
    private static readonly (Voice, string)[] Crash =
    [
        (Voice.Cristina, "Помню звонок, колесо и очень много неба."),
        (Voice.Kyle, "Отказали тормоза. Я три часа сижу рядом и репетирую извинения."),
        (Voice.Narrator, "Рукав у него разорван, на локте ссадина. Свою он даже не промыл."),
    ];

    /// <summary>The steps of each branch, from step 1. The step after a branch's last is its end.</summary>
    public static IReadOnlyList<IReadOnlyList<(Voice Voice, string Text)>> Branches { get; } =
    [
        [
            (Voice.Kyle, "Меня зовут Кайл. Я развожу лекарства. Обычно — никого не задевая."),
            (Voice.Cristina, "Кристина. Что значит «обычно»?"),
            (Voice.Kyle, "Значит, до сегодняшнего дня. Вы зашли за угол, а я как раз из-за него выезжал."),
            .. Crash,
            (Voice.Narrator, "Я набрала воздуха для целой речи, но сказала только: «Сядьте. И дайте сюда йод»."),
            (Voice.Kyle, "Щиплет! Впрочем, я заслужил."),
            (Voice.Cristina, "Терпите. Со мной была папка с рисунками. Где она?"),
            (Voice.Kyle, "Разлетелась по всей набережной. Вот, здесь сорок один лист."),
            (Voice.Cristina, "Их было сорок два."),
            (Voice.Kyle, "Один я оставил себе. Тот, где старый маяк и в окне горит свет."),
            (Voice.Cristina, "Зачем он вам? Маяк давно заброшен."),
            (Voice.Kyle, "Я там живу. И думал, что моей лампы никто не видит."),
            (Voice.Cristina, "А я целый месяц рисую это окно и гадаю, кому там не спится."),
            (Voice.Cristina, "Но лист верните. Он не закончен."),
            (Voice.Kyle, "Чего же там не хватает?"),
            (Voice.Cristina, "Человека в окне. Будете позировать по часу в день, пока не заживёт моё колено."),
            (Voice.Kyle, "А если оно заживёт слишком быстро?"),
            (Voice.Cristina, "Тогда не чините тормоза."),
        ],
        [
            (Voice.Kyle, "В аптеке на Приморской. До больницы далеко, а сюда я донёс вас за две минуты."),
            (Voice.Cristina, "Донесли? А почему я не дошла сама?"),
            (Voice.Kyle, "Вы встретились с велосипедом. На велосипеде, к сожалению, был я. Меня зовут Кайл."),
            .. Crash,
            (Voice.Narrator, "Слова у меня были наготове, но тут за окном пробили часы. Пять раз."),
            (Voice.Kyle, "Что с вами? Вы побледнели."),
            (Voice.Cristina, "Мой пароход! Он отходит в половине шестого."),
            (Voice.Narrator, "Кайл покосился на дверь. За ней стояло то, что осталось от велосипеда."),
            (Voice.Kyle, "Переднее колесо почти круглое. Довезу за десять минут."),
            (Voice.Cristina, "Без тормозов?"),
            (Voice.Kyle, "До порта всё время под гору. Они бы только мешали."),
            (Voice.Cristina, "Едем. Но звонить в звонок буду я."),
            (Voice.Narrator, "На пароход я успела. Кайл махал с причала погнутым рулём, пока не превратился в точку."),
        ],
    ];
}
