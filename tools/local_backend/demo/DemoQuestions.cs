/*
 * Holds the demo's survey questions in one ordered table and stores them as records. A question's
 * place in that table gives its number, and the number gives its id, so Add, Iris and
 * CitizenAnswers agree on ids without passing them around. Add writes the records, DemoProjects
 * puts Iris into each project that has questions, and CitizenAnswers refers to the account
 * questions by label. Nothing here needs Add to have run first, since the ids are worked out from
 * the table and not read from the store.
 */
using Agorion.LocalBackend.Storage;

namespace Agorion.LocalBackend.Demo;

/// <summary>One question for every form that the app has.</summary>
internal static class DemoQuestions
{
    /// <summary>
    /// Heads the list of birth years, which runs down through 90 choices from 2014 to 1925. The
    /// sample answer is worked out from it too: 2014 - 1988 = 26, and the choice at index 26 reads
    /// 1988. Changing the year moves both together, as long as 1988 stays among the 90, which holds
    /// for values from 1988 to 2077.
    /// </summary>
    private const int LatestBirthYear = 2014;

    /// <summary>
    /// This must stay above the table of questions: static fields are initialised in the order they
    /// are written, and the table would otherwise take null for these choices. The texts run
    /// English, French, Italian, Spanish, Catalan, Finnish, the order that every translated text
    /// below follows.
    /// </summary>
    private static readonly Translated[] YesNo =
        [new("Yes", "Oui", "Sì", "Sí", "Sí", "Kyllä"), new("No", "Non", "No", "No", "No", "En")];

    /// <summary>
    /// The order matters beyond display: the first question is number 1, and its id is made from
    /// that. A question put in the middle takes over the id of the one it pushes down, and all
    /// after it shift, so records and answers already stored would point at other questions; adding
    /// at the end leaves the ids alone. Numbers 1 to 4 ask about the account, 5 to 7 about the
    /// project and 8 to 12 about a viewpoint. Neighbourhood, Activities and Landmark set no choices
    /// and are stored with an empty list.
    /// </summary>
    private static readonly DemoQuestion[] All =
    [
        new("Resident", AskedOf.Account, AnswerKind.YesNo, Widget.RadioItems, new(
            "Do you live in Aldermere?", "Habitez-vous à Aldermere ?", "Abiti ad Aldermere?", "¿Vives en Aldermere?",
            "Vius a Aldermere?", "Asutko Aldermeressä?"))
        {
            // The last question, Support, uses the same array. Each still gets choices with ids of
            // their own, because those are made when the question is turned into JSON.
            Choices = YesNo,
        },
        new("BirthYear", AskedOf.Account, AnswerKind.OneChoice, Widget.ComboBox, new(
            "In which year were you born?", "Quelle est votre année de naissance ?", "Qual è il tuo anno di nascita?",
            "¿En qué año naciste?", "Quin any vas néixer?", "Minä vuonna olet syntynyt?"))
        {
            Choices = [.. Enumerable.Range(0, 90).Select(age => Translated.Same($"{LatestBirthYear - age}"))],
        },
        new("Transport", AskedOf.Account, AnswerKind.OneChoice, Widget.RadioItems, new(
            "How do you usually get around town?", "Comment vous déplacez-vous le plus souvent en ville ?",
            "Come ti sposti di solito in città?", "¿Cómo sueles moverte por la ciudad?", "Com et mous normalment per la ciutat?",
            "Miten yleensä liikut kaupungissa?"))
        {
            Choices =
            [
                new("On foot", "À pied", "A piedi", "A pie", "A peu", "Kävellen"),
                new("By bicycle", "À vélo", "In bicicletta", "En bicicleta", "En bicicleta", "Pyörällä"),
                new("By bus or train", "En bus ou en train", "In autobus o in treno", "En autobús o en tren",
                    "En autobús o en tren", "Bussilla tai junalla"),
                new("By car", "En voiture", "In auto", "En coche", "En cotxe", "Autolla"),
            ],
        },
        new("Neighbourhood", AskedOf.Account, AnswerKind.InputField, Widget.Text, new(
            "Which part of town do you know best?", "Quel quartier connaissez-vous le mieux ?", "Quale quartiere conosci meglio?",
            "¿Qué barrio conoces mejor?", "Quin barri coneixes millor?", "Minkä kaupunginosan tunnet parhaiten?")),

        new("Wishes", AskedOf.Project, AnswerKind.MultipleChoice, Widget.Checkbox, new(
            "What would you like to find here?", "Qu'aimeriez-vous trouver ici ?", "Che cosa vorresti trovare qui?",
            "¿Qué te gustaría encontrar aquí?", "Què t'agradaria trobar-hi?", "Mitä toivoisit tänne?"))
        {
            Retired = 1,
            Choices =
            [
                new("Parking spaces", "Des places de stationnement", "Parcheggi", "Plazas de aparcamiento",
                    "Places d'aparcament", "Pysäköintipaikkoja"),
                new("Trees and shade", "Des arbres et de l'ombre", "Alberi e ombra", "Árboles y sombra", "Arbres i ombra",
                    "Puita ja varjoa"),
                new("Places to sit", "Des endroits où s'asseoir", "Posti per sedersi", "Sitios para sentarse",
                    "Llocs per seure", "Istumapaikkoja"),
                new("A market and cafés", "Un marché et des cafés", "Un mercato e dei caffè", "Un mercado y cafeterías",
                    "Un mercat i cafeteries", "Torin ja kahviloita"),
                new("Room for children to play", "Des jeux pour les enfants", "Giochi per i bambini", "Juegos infantiles",
                    "Jocs infantils", "Leikkitilaa lapsille"),
            ],
        },
        new("Frequency", AskedOf.Project, AnswerKind.SelectField, Widget.ComboBox, new(
            "How often do you come here?", "À quelle fréquence venez-vous ici ?", "Quanto spesso vieni qui?",
            "¿Con qué frecuencia vienes aquí?", "Amb quina freqüència hi vens?", "Kuinka usein käyt täällä?"))
        {
            Choices =
            [
                new("Every day", "Tous les jours", "Ogni giorno", "Todos los días", "Cada dia", "Päivittäin"),
                new("Every week", "Toutes les semaines", "Ogni settimana", "Todas las semanas", "Cada setmana", "Viikoittain"),
                new("Now and then", "De temps en temps", "Ogni tanto", "De vez en cuando", "De tant en tant", "Silloin tällöin"),
                new("Never", "Jamais", "Mai", "Nunca", "Mai", "En koskaan"),
            ],
        },
        new("Today", AskedOf.Project, AnswerKind.SimpleRate, Widget.Line, new(
            "How much do you like this place as it is today?", "Aimez-vous ce lieu tel qu'il est aujourd'hui ?",
            "Quanto ti piace questo luogo com'è oggi?", "¿Cuánto te gusta este lugar tal como es hoy?",
            "Fins a quin punt t'agrada aquest lloc tal com és avui?", "Kuinka paljon pidät paikasta nykyisellään?"))
        {
            Choices = [new("Your rating", "Votre note", "Il tuo voto", "Tu valoración", "La teva valoració", "Arviosi")],
            Scale = (new("Not at all", "Pas du tout", "Per niente", "Nada", "Gens", "En lainkaan"),
                new("Very much", "Beaucoup", "Moltissimo", "Mucho", "Molt", "Erittäin paljon")),
        },

        new("Feeling", AskedOf.Viewpoint, AnswerKind.EmotionalLite, Widget.Emotional, new(
            "How does this view make you feel?", "Que ressentez-vous devant cette vue ?", "Che sensazione ti dà questa vista?",
            "¿Qué te hace sentir esta vista?", "Què et fa sentir aquesta vista?", "Miltä tämä näkymä tuntuu?"))
        {
            Semantic = Semantic.EmotionalLite,
            Choices =
            [
                new("At ease", "À l'aise", "A mio agio", "A gusto", "A gust", "Levollinen"),
                new("Inspired", "Enthousiaste", "Entusiasta", "Con ilusión", "Amb il·lusió", "Innostunut"),
            ],
        },
        new("Qualities", AskedOf.Viewpoint, AnswerKind.MultiRate, Widget.Line, new(
            "Seen from here, how do you rate the project?", "Vu d'ici, comment jugez-vous le projet ?",
            "Visto da qui, come valuti il progetto?", "Visto desde aquí, ¿cómo valoras el proyecto?",
            "Vist des d'aquí, com valores el projecte?", "Millaiselta hanke näyttää tästä katsottuna?"))
        {
            Shuffled = true,
            Choices =
            [
                new("Greenery", "Végétation", "Verde", "Vegetación", "Vegetació", "Vehreys"),
                new("Safety", "Sécurité", "Sicurezza", "Seguridad", "Seguretat", "Turvallisuus"),
                new("Architecture", "Architecture", "Architettura", "Arquitectura", "Arquitectura", "Arkkitehtuuri"),
            ],
            Scale = (new("Poor", "Médiocre", "Scarso", "Deficiente", "Deficient", "Heikko"),
                new("Excellent", "Excellent", "Ottimo", "Excelente", "Excel·lent", "Erinomainen")),
        },
        new("Activities", AskedOf.Viewpoint, AnswerKind.MultipleChoice, Widget.Checkbox, new(
            "What would you do here, and where?", "Que feriez-vous ici, et où ?", "Che cosa faresti qui, e dove?",
            "¿Qué harías aquí, y dónde?", "Què hi faries, i on?", "Mitä tekisit täällä ja missä?"))
        {
            Semantic = Semantic.Activity,
        },
        new("Landmark", AskedOf.Viewpoint, AnswerKind.InputField, Widget.Text, new(
            "What catches your eye first?", "Qu'est-ce qui attire d'abord votre regard ?", "Che cosa noti per prima cosa?",
            "¿Qué es lo primero que te llama la atención?", "Què és el primer que et crida l'atenció?",
            "Mihin katseesi osuu ensin?"))
        {
            Semantic = Semantic.Landmark,
        },
        new("Support", AskedOf.Viewpoint, AnswerKind.YesNo, Widget.RadioItems, new(
            "Would you like to see this project built?", "Souhaitez-vous que ce projet voie le jour ?",
            "Vorresti che questo progetto fosse realizzato?", "¿Te gustaría que este proyecto se hiciera realidad?",
            "T'agradaria que aquest projecte es fes realitat?", "Haluaisitko, että hanke toteutetaan?"))
        {
            Choices = YesNo,
        },
    ];

    /// <summary>
    /// Gives the questions in table order. The sequence is worked out again each time it is gone
    /// through, with a search of the table for every label.
    /// </summary>
    public static IEnumerable<string> Iris => All.Select(question => IriOf(question.Label));

    public static void Add(RecordStore store)
    {
        // The index counts from 0 and the numbers from 1, hence the added one. IriOf adds it as
        // well, and the two must stay in step, or projects and answers would refer to the wrong
        // records.
        foreach (var (index, question) in All.Index())
            store.Save(Collections.Questions, question.ToJson(index + 1));
    }

    /// <summary>Answers to the account's questions, as the app's forms would have written them.</summary>
    public static JsonArray CitizenAnswers() =>
    [
        Answer("Resident", [1], ""),
        Answer("BirthYear", [LatestBirthYear - 1988], "1988"),
        Answer("Transport", [0, 1, 0, 0], "By bicycle"),
        Answer("Neighbourhood", [0], "Old Town"),
    ];

    /// <summary>
    /// Finds the question by its label, so labels have to be unique, as the first match wins, and
    /// spelled exactly as in the table. Transport is at index 2, so it is number 3. A label that is
    /// not there gives index -1 and so number 0, an id that Add stores no question under.
    /// </summary>
    private static string IriOf(string label) =>
        Collections.Iri(Collections.Questions, DemoIds.Question(Array.FindIndex(All, question => question.Label == label) + 1));

    /// <summary>
    /// The shape of the choices depends on the question, and the caller has to supply the right
    /// one. Transport, shown as radio buttons, has an entry for each choice with a 1 at the chosen
    /// place, so [0, 1, 0, 0] is the second, "By bicycle". BirthYear, shown as a combo box, has
    /// only the index of the chosen year. Both repeat the choice's English text as free text, while
    /// Neighbourhood has its typed answer there. The array becomes part of the new object, so each
    /// answer needs one of its own.
    /// </summary>
    private static JsonObject Answer(string label, JsonArray choices, string text) =>
        new() { ["question"] = IriOf(label), ["choices"] = choices, ["freeText"] = text };
}
