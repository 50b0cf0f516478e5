/*
 * Gives a CLDR theme its title in the language being built. A lookup crosses two things: the theme
 * key picks a row of the table, and the language's position in CldrLocale.Languages picks the
 * column. Only position joins the two, so the order of the locale list and the order of the
 * strings in the rows must change together. CalendarThemes, for one, asks with the keys "months"
 * and "weekdays". All hands out the table itself and not a copy, so writing to one of its arrays
 * would change the clues that For returns afterwards.
 */
using Kestrune;

namespace Talvoro.ContentBuilder.Cldr;

/// <summary>
/// The clue of every CLDR theme in every language that takes CLDR themes, written as a speaker of the
/// language would title the group. Columns follow <see cref="CldrLocale.Languages"/>: French, German,
/// Spanish, Italian, Portuguese (Brazil), Dutch, Russian, Polish, Turkish, Swedish, Indonesian, Arabic, Thai.
/// </summary>
internal static class CldrClues
{
    /// <summary>
    /// Each row needs thirteen strings, counted from 0: French 0, Portuguese 4, Turkish 8, Thai 12.
    /// The compiler checks neither their number nor their order. If the Dutch string at 5 were left
    /// out, Dutch would silently get the Russian clue, each later language its right-hand
    /// neighbour's, and only Thai would fail, as index 12 would be out of range. A new language
    /// therefore needs a string in every row, at the place of its entry in the locale list. Keys
    /// are compared by exact characters, and a key written twice would not fail: the later row
    /// would replace the earlier one.
    /// </summary>
    private static readonly Dictionary<string, string[]> Table = new(StringComparer.Ordinal)
    {
        ["body"] = ["Parties du corps", "Körperteile", "Partes del cuerpo", "Parti del corpo", "Partes do corpo", "Lichaamsdelen", "Части тела", "Części ciała", "Vücut bölümleri", "Kroppsdelar", "Anggota tubuh", "أعضاء الجسم", "อวัยวะในร่างกาย"],
        ["people"] = ["Les gens", "Menschen", "Personas", "Persone", "Pessoas", "Mensen", "Люди", "Ludzie", "İnsanlar", "Människor", "Orang", "أشخاص", "ผู้คน"],
        ["jobs"] = ["Métiers", "Berufe", "Profesiones", "Mestieri", "Profissões", "Beroepen", "Профессии", "Zawody", "Meslekler", "Yrken", "Profesi", "مهن", "อาชีพ"],
        ["fantasy"] = ["Créatures fantastiques", "Fabelwesen", "Seres fantásticos", "Creature fantastiche", "Seres fantásticos", "Fabelwezens", "Сказочные существа", "Istoty baśniowe", "Masal varlıkları", "Sagoväsen", "Makhluk dongeng", "كائنات خرافية", "ตัวละครในตำนาน"],
        ["mammals"] = ["Mammifères", "Säugetiere", "Mamíferos", "Mammiferi", "Mamíferos", "Zoogdieren", "Млекопитающие", "Ssaki", "Memeliler", "Däggdjur", "Mamalia", "الثدييات", "สัตว์เลี้ยงลูกด้วยนม"],
        ["birds"] = ["Oiseaux", "Vögel", "Aves", "Uccelli", "Aves", "Vogels", "Птицы", "Ptaki", "Kuşlar", "Fåglar", "Burung", "الطيور", "นก"],
        ["reptiles"] = ["Reptiles et amphibiens", "Reptilien und Amphibien", "Reptiles y anfibios", "Rettili e anfibi", "Répteis e anfíbios", "Reptielen en amfibieën", "Пресмыкающиеся и земноводные", "Gady i płazy", "Sürüngenler ve amfibiler", "Kräldjur och groddjur", "Reptil dan amfibi", "الزواحف والبرمائيات", "สัตว์เลื้อยคลานและสัตว์ครึ่งบกครึ่งน้ำ"],
        ["sea-life"] = ["Animaux marins", "Meerestiere", "Animales marinos", "Animali marini", "Animais marinhos", "Zeedieren", "Морские обитатели", "Zwierzęta morskie", "Deniz canlıları", "Havsdjur", "Hewan laut", "كائنات بحرية", "สัตว์ทะเล"],
        ["bugs"] = ["Petites bêtes", "Krabbeltiere", "Insectos y bichos", "Insetti e altri animaletti", "Insetos e bichinhos", "Insecten en andere beestjes", "Насекомые и букашки", "Owady i robaki", "Böcekler", "Insekter och småkryp", "Serangga", "حشرات", "แมลง"],
        ["flowers"] = ["Fleurs", "Blumen", "Flores", "Fiori", "Flores", "Bloemen", "Цветы", "Kwiaty", "Çiçekler", "Blommor", "Bunga", "الزهور", "ดอกไม้"],
        ["plants"] = ["Plantes", "Pflanzen", "Plantas", "Piante", "Plantas", "Planten", "Растения", "Rośliny", "Bitkiler", "Växter", "Tumbuhan", "النباتات", "พืช"],
        ["fruits"] = ["Fruits", "Obst", "Frutas", "Frutta", "Frutas", "Fruit", "Фрукты", "Owoce", "Meyveler", "Frukter", "Buah-buahan", "الفواكه", "ผลไม้"],
        ["vegetables"] = ["Légumes", "Gemüse", "Verduras", "Verdure", "Legumes", "Groenten", "Овощи", "Warzywa", "Sebzeler", "Grönsaker", "Sayuran", "الخضروات", "ผัก"],
        ["dishes"] = ["Plats", "Gerichte", "Comidas", "Piatti", "Comidas", "Gerechten", "Блюда", "Potrawy", "Yemekler", "Maträtter", "Makanan", "أطباق", "อาหาร"],
        ["sweets"] = ["Douceurs", "Süßes", "Dulces", "Dolci", "Doces", "Zoetigheden", "Сладости", "Słodycze", "Tatlılar", "Sötsaker", "Makanan manis", "حلويات", "ของหวาน"],
        ["drinks"] = ["Boissons", "Getränke", "Bebidas", "Bevande", "Bebidas", "Dranken", "Напитки", "Napoje", "İçecekler", "Drycker", "Minuman", "مشروبات", "เครื่องดื่ม"],
        ["tableware"] = ["Vaisselle et couverts", "Geschirr und Besteck", "Vajilla y cubiertos", "Stoviglie e posate", "Louça e talheres", "Servies en bestek", "Посуда и приборы", "Naczynia i sztućce", "Sofra takımları", "Porslin och bestick", "Alat makan", "أدوات المائدة", "ภาชนะและช้อนส้อม"],
        ["landscapes"] = ["Paysages", "Landschaften", "Paisajes", "Paesaggi", "Paisagens", "Landschappen", "Пейзажи", "Krajobrazy", "Manzaralar", "Landskap", "Bentang alam", "تضاريس", "ภูมิประเทศ"],
        ["buildings"] = ["Bâtiments", "Gebäude", "Edificios", "Edifici", "Edifícios", "Gebouwen", "Здания", "Budynki", "Binalar", "Byggnader", "Bangunan", "مبانٍ", "สิ่งปลูกสร้าง"],
        ["vehicles"] = ["Véhicules", "Fahrzeuge", "Vehículos", "Veicoli", "Veículos", "Voertuigen", "Транспорт", "Pojazdy", "Taşıtlar", "Fordon", "Kendaraan", "مركبات", "ยานพาหนะ"],
        ["sea-air"] = ["Par la mer et les airs", "Zu Wasser und in der Luft", "Por mar y aire", "Per mare e per cielo", "Por mar e ar", "Over zee en door de lucht", "По морю и по воздуху", "Morzem i powietrzem", "Denizde ve havada", "Till sjöss och i luften", "Di laut dan udara", "في البحر والجو", "ทางน้ำและทางอากาศ"],
        ["weather"] = ["Météo et ciel", "Wetter und Himmel", "El tiempo y el cielo", "Il tempo e il cielo", "Tempo e céu", "Weer en lucht", "Погода и небо", "Pogoda i niebo", "Hava ve gökyüzü", "Väder och himmel", "Cuaca dan langit", "الطقس والسماء", "ท้องฟ้าและอากาศ"],
        ["celebrations"] = ["Fêtes", "Feste", "Celebraciones", "Feste", "Festas", "Feesten", "Праздники", "Święta", "Kutlamalar", "Fester", "Perayaan", "احتفالات", "งานเฉลิมฉลอง"],
        ["sports"] = ["Sports", "Sportarten", "Deportes", "Sport", "Esportes", "Sporten", "Виды спорта", "Dyscypliny sportowe", "Sporlar", "Sporter", "Olahraga", "رياضات", "กีฬา"],
        ["clothes"] = ["Vêtements et accessoires", "Kleidung und Accessoires", "Ropa y complementos", "Abbigliamento e accessori", "Roupas e acessórios", "Kleding en accessoires", "Одежда и аксессуары", "Ubrania i dodatki", "Giysiler ve aksesuarlar", "Kläder och accessoarer", "Pakaian dan aksesori", "ملابس وإكسسوارات", "เสื้อผ้าและเครื่องแต่งกาย"],
        ["instruments"] = ["Instruments de musique", "Musikinstrumente", "Instrumentos musicales", "Strumenti musicali", "Instrumentos musicais", "Muziekinstrumenten", "Музыкальные инструменты", "Instrumenty muzyczne", "Müzik aletleri", "Musikinstrument", "Alat musik", "آلات موسيقية", "เครื่องดนตรี"],
        ["household"] = ["Dans la maison", "Im Haushalt", "Cosas de casa", "Oggetti di casa", "Objetos da casa", "In huis", "Домашние вещи", "W domu", "Ev eşyaları", "I hemmet", "Barang rumah tangga", "أدوات منزلية", "ของใช้ในบ้าน"],
        ["tools"] = ["Outils", "Werkzeuge", "Herramientas", "Attrezzi", "Ferramentas", "Gereedschap", "Инструменты", "Narzędzia", "Aletler", "Verktyg", "Perkakas", "أدوات", "เครื่องมือช่าง"],
        ["office"] = ["Fournitures de bureau", "Büromaterial", "Material de oficina", "Cancelleria", "Material de escritório", "Kantoorartikelen", "Канцтовары", "Artykuły biurowe", "Kırtasiye", "Kontorsmaterial", "Alat tulis kantor", "أدوات مكتبية", "เครื่องเขียน"],
        ["computers"] = ["Informatique", "Computer", "Informática", "Informatica", "Informática", "Computers", "Компьютеры", "Komputery", "Bilgisayar", "Datorer", "Komputer", "الحاسوب", "คอมพิวเตอร์"],
        ["zodiac"] = ["Signes du zodiaque", "Sternzeichen", "Signos del zodiaco", "Segni zodiacali", "Signos do zodíaco", "Sterrenbeelden", "Знаки зодиака", "Znaki zodiaku", "Burçlar", "Stjärntecken", "Rasi bintang", "الأبراج", "สิบสองราศี"],
        ["time"] = ["Mesurer le temps", "Uhren und Zeitmesser", "Medir el tiempo", "Misurare il tempo", "Medir o tempo", "Tijd meten", "Часы и время", "Mierzenie czasu", "Zamanı ölçmek", "Klockor och tid", "Penunjuk waktu", "قياس الوقت", "เครื่องบอกเวลา"],
        ["europe"] = ["Pays d’Europe", "Länder Europas", "Países de Europa", "Paesi d’Europa", "Países da Europa", "Landen van Europa", "Страны Европы", "Kraje Europy", "Avrupa ülkeleri", "Länder i Europa", "Negara di Eropa", "دول أوروبا", "ประเทศในยุโรป"],
        ["africa"] = ["Pays d’Afrique", "Länder Afrikas", "Países de África", "Paesi dell’Africa", "Países da África", "Landen van Afrika", "Страны Африки", "Kraje Afryki", "Afrika ülkeleri", "Länder i Afrika", "Negara di Afrika", "دول أفريقيا", "ประเทศในแอฟริกา"],
        ["asia"] = ["Pays d’Asie", "Länder Asiens", "Países de Asia", "Paesi dell’Asia", "Países da Ásia", "Landen van Azië", "Страны Азии", "Kraje Azji", "Asya ülkeleri", "Länder i Asien", "Negara di Asia", "دول آسيا", "ประเทศในเอเชีย"],
        ["americas"] = ["Pays d’Amérique", "Länder Amerikas", "Países de América", "Paesi delle Americhe", "Países das Américas", "Landen van Amerika", "Страны Америки", "Kraje Ameryki", "Amerika ülkeleri", "Länder i Amerika", "Negara di Amerika", "دول الأمريكتين", "ประเทศในทวีปอเมริกา"],
        ["oceania"] = ["Pays d’Océanie", "Länder Ozeaniens", "Países de Oceanía", "Paesi dell’Oceania", "Países da Oceania", "Landen van Oceanië", "Страны Океании", "Kraje Oceanii", "Okyanusya ülkeleri", "Länder i Oceanien", "Negara di Oseania", "دول أوقيانوسيا", "ประเทศในโอเชียเนีย"],
        ["months"] = ["Mois de l’année", "Monate", "Meses del año", "Mesi dell’anno", "Meses do ano", "Maanden", "Месяцы", "Miesiące", "Aylar", "Månader", "Nama bulan", "أشهر السنة", "เดือน"],
        ["weekdays"] = ["Jours de la semaine", "Wochentage", "Días de la semana", "Giorni della settimana", "Dias da semana", "Dagen van de week", "Дни недели", "Dni tygodnia", "Haftanın günleri", "Veckodagar", "Nama hari", "أيام الأسبوع", "วันในสัปดาห์"],
    };

    /// <summary>
    /// Returns one clue or throws; it never falls back to another language or to the key itself.
    /// For Polish and "weekdays" the column is 7, and entry 7 of that row is "Dni tygodnia". The
    /// language is checked before the key, so when both are unknown the caller hears about the
    /// language.
    /// </summary>
    public static string For(SystemLanguageEx language, string key)
    {
        // IReadOnlyList has no IndexOf, hence the copy to a list on each call, which is cheap for
        // thirteen entries. The position comes from the order of the array in CldrLocale: a
        // language inserted there between French and German would move German from column 1 to 2,
        // where the rows hold Spanish, until every row had its new string.
        var column = CldrLocale.Languages.ToList().IndexOf(language);
        // IndexOf gives -1 for a language that is not in the list, while 0 is a real column,
        // French, so only negative values are refused. Without this check the array access below
        // would fail with an index error that does not name the language.
        if (column < 0)
        {
            // CldrLocale.For throws the same exception with the same message, so a language
            // without CLDR data is reported alike whichever of the two is called first.
            throw new ArgumentException($"{language} takes no themes from CLDR", nameof(language));
        }
        // A theme key needs its row in the table before it is first looked up; until then this
        // throws and names the key. Only the row's presence is tested, not its length, so a row
        // that is too short fails at the array access instead, and an empty string in a row would
        // be returned as it is.
        return Table.TryGetValue(key, out var clues)
            ? clues[column]
            : throw new KeyNotFoundException($"no clue written for the CLDR theme '{key}'");
    }

    /// <summary>Every theme key with its clues, for checking the table is complete.</summary>
    public static IReadOnlyDictionary<string, string[]> All => Table;
}
