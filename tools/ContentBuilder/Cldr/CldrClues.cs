/*
 * Supplies the title shown for a group of words, picked by theme key and language from one fixed
 * table. A lookup has two steps: For turns the language into a column number by its position in
 * CldrLocale.Languages, then reads that column from the row stored under the key. The table and
 * that list are therefore tied by order alone, and nothing here checks that they agree. All hands
 * out the same table so that a caller can check it. An unknown language or key ends in an
 * exception, so no empty or substitute clue is returned.
 */
using Kestrune;

namespace Talvoro.ContentBuilder.Cldr;

/// <summary>
/// The clue of every CLDR theme in every language that takes CLDR themes, written as a speaker of the
/// language would title the group. Columns follow <see cref="CldrLocale.Languages"/>: French, German,
/// Spanish, Italian, Portuguese (Brazil), Dutch, Russian, Polish, Turkish, Swedish, Indonesian, Arabic, Thai, Korean, Japanese.
/// </summary>
internal static class CldrClues
{
    /// <summary>
    /// Each row must have one entry for each language in CldrLocale.Languages, in the same order,
    /// which today means fifteen entries, at indexes 0 to 14. Adding, removing or moving a language
    /// there means making the same change in every row here. Two entries swapped within a row
    /// compile and run, but give speakers a clue in the wrong language. Keys compare ordinally, so
    /// "Body" does not find "body". Rows are set through the indexer, so a key written twice raises
    /// no error: the later row replaces the earlier. All returns this very dictionary, so writing
    /// into one of its arrays would change what For answers.
    /// </summary>
    private static readonly Dictionary<string, string[]> Table = new(StringComparer.Ordinal)
    {
        ["body"] = ["Parties du corps", "Körperteile", "Partes del cuerpo", "Parti del corpo", "Partes do corpo", "Lichaamsdelen", "Части тела", "Części ciała", "Vücut bölümleri", "Kroppsdelar", "Anggota tubuh", "أعضاء الجسم", "อวัยวะในร่างกาย", "신체 부위", "体の部分"],
        ["people"] = ["Les gens", "Menschen", "Personas", "Persone", "Pessoas", "Mensen", "Люди", "Ludzie", "İnsanlar", "Människor", "Orang", "أشخاص", "ผู้คน", "사람들", "人"],
        ["jobs"] = ["Métiers", "Berufe", "Profesiones", "Mestieri", "Profissões", "Beroepen", "Профессии", "Zawody", "Meslekler", "Yrken", "Profesi", "مهن", "อาชีพ", "직업", "職業"],
        ["fantasy"] = ["Créatures fantastiques", "Fabelwesen", "Seres fantásticos", "Creature fantastiche", "Seres fantásticos", "Fabelwezens", "Сказочные существа", "Istoty baśniowe", "Masal varlıkları", "Sagoväsen", "Makhluk dongeng", "كائنات خرافية", "ตัวละครในตำนาน", "상상 속 존재", "空想の生き物"],
        ["mammals"] = ["Mammifères", "Säugetiere", "Mamíferos", "Mammiferi", "Mamíferos", "Zoogdieren", "Млекопитающие", "Ssaki", "Memeliler", "Däggdjur", "Mamalia", "الثدييات", "สัตว์เลี้ยงลูกด้วยนม", "포유류", "哺乳類"],
        ["birds"] = ["Oiseaux", "Vögel", "Aves", "Uccelli", "Aves", "Vogels", "Птицы", "Ptaki", "Kuşlar", "Fåglar", "Burung", "الطيور", "นก", "새", "鳥"],
        ["reptiles"] = ["Reptiles et amphibiens", "Reptilien und Amphibien", "Reptiles y anfibios", "Rettili e anfibi", "Répteis e anfíbios", "Reptielen en amfibieën", "Пресмыкающиеся и земноводные", "Gady i płazy", "Sürüngenler ve amfibiler", "Kräldjur och groddjur", "Reptil dan amfibi", "الزواحف والبرمائيات", "สัตว์เลื้อยคลานและสัตว์ครึ่งบกครึ่งน้ำ", "파충류와 양서류", "爬虫類と両生類"],
        ["sea-life"] = ["Animaux marins", "Meerestiere", "Animales marinos", "Animali marini", "Animais marinhos", "Zeedieren", "Морские обитатели", "Zwierzęta morskie", "Deniz canlıları", "Havsdjur", "Hewan laut", "كائنات بحرية", "สัตว์ทะเล", "바다 생물", "海の生き物"],
        ["bugs"] = ["Petites bêtes", "Krabbeltiere", "Insectos y bichos", "Insetti e altri animaletti", "Insetos e bichinhos", "Insecten en andere beestjes", "Насекомые и букашки", "Owady i robaki", "Böcekler", "Insekter och småkryp", "Serangga", "حشرات", "แมลง", "곤충과 벌레", "虫"],
        ["flowers"] = ["Fleurs", "Blumen", "Flores", "Fiori", "Flores", "Bloemen", "Цветы", "Kwiaty", "Çiçekler", "Blommor", "Bunga", "الزهور", "ดอกไม้", "꽃", "花"],
        ["plants"] = ["Plantes", "Pflanzen", "Plantas", "Piante", "Plantas", "Planten", "Растения", "Rośliny", "Bitkiler", "Växter", "Tumbuhan", "النباتات", "พืช", "식물", "植物"],
        ["fruits"] = ["Fruits", "Obst", "Frutas", "Frutta", "Frutas", "Fruit", "Фрукты", "Owoce", "Meyveler", "Frukter", "Buah-buahan", "الفواكه", "ผลไม้", "과일", "果物"],
        ["vegetables"] = ["Légumes", "Gemüse", "Verduras", "Verdure", "Legumes", "Groenten", "Овощи", "Warzywa", "Sebzeler", "Grönsaker", "Sayuran", "الخضروات", "ผัก", "채소", "野菜"],
        ["dishes"] = ["Plats", "Gerichte", "Comidas", "Piatti", "Comidas", "Gerechten", "Блюда", "Potrawy", "Yemekler", "Maträtter", "Makanan", "أطباق", "อาหาร", "요리", "料理"],
        ["sweets"] = ["Douceurs", "Süßes", "Dulces", "Dolci", "Doces", "Zoetigheden", "Сладости", "Słodycze", "Tatlılar", "Sötsaker", "Makanan manis", "حلويات", "ของหวาน", "간식과 디저트", "甘いもの"],
        ["drinks"] = ["Boissons", "Getränke", "Bebidas", "Bevande", "Bebidas", "Dranken", "Напитки", "Napoje", "İçecekler", "Drycker", "Minuman", "مشروبات", "เครื่องดื่ม", "음료", "飲み物"],
        ["tableware"] = ["Vaisselle et couverts", "Geschirr und Besteck", "Vajilla y cubiertos", "Stoviglie e posate", "Louça e talheres", "Servies en bestek", "Посуда и приборы", "Naczynia i sztućce", "Sofra takımları", "Porslin och bestick", "Alat makan", "أدوات المائدة", "ภาชนะและช้อนส้อม", "식기와 도구", "食器"],
        ["landscapes"] = ["Paysages", "Landschaften", "Paisajes", "Paesaggi", "Paisagens", "Landschappen", "Пейзажи", "Krajobrazy", "Manzaralar", "Landskap", "Bentang alam", "تضاريس", "ภูมิประเทศ", "자연 풍경", "景色"],
        ["buildings"] = ["Bâtiments", "Gebäude", "Edificios", "Edifici", "Edifícios", "Gebouwen", "Здания", "Budynki", "Binalar", "Byggnader", "Bangunan", "مبانٍ", "สิ่งปลูกสร้าง", "건물", "建物"],
        ["vehicles"] = ["Véhicules", "Fahrzeuge", "Vehículos", "Veicoli", "Veículos", "Voertuigen", "Транспорт", "Pojazdy", "Taşıtlar", "Fordon", "Kendaraan", "مركبات", "ยานพาหนะ", "탈것", "乗り物"],
        ["sea-air"] = ["Par la mer et les airs", "Zu Wasser und in der Luft", "Por mar y aire", "Per mare e per cielo", "Por mar e ar", "Over zee en door de lucht", "По морю и по воздуху", "Morzem i powietrzem", "Denizde ve havada", "Till sjöss och i luften", "Di laut dan udara", "في البحر والجو", "ทางน้ำและทางอากาศ", "바다와 하늘을 누비는 것", "海と空の乗り物"],
        ["weather"] = ["Météo et ciel", "Wetter und Himmel", "El tiempo y el cielo", "Il tempo e il cielo", "Tempo e céu", "Weer en lucht", "Погода и небо", "Pogoda i niebo", "Hava ve gökyüzü", "Väder och himmel", "Cuaca dan langit", "الطقس والسماء", "ท้องฟ้าและอากาศ", "날씨와 하늘", "天気と空"],
        ["celebrations"] = ["Fêtes", "Feste", "Celebraciones", "Feste", "Festas", "Feesten", "Праздники", "Święta", "Kutlamalar", "Fester", "Perayaan", "احتفالات", "งานเฉลิมฉลอง", "축제와 행사", "お祝い"],
        ["sports"] = ["Sports", "Sportarten", "Deportes", "Sport", "Esportes", "Sporten", "Виды спорта", "Dyscypliny sportowe", "Sporlar", "Sporter", "Olahraga", "رياضات", "กีฬา", "운동 경기", "スポーツ"],
        ["clothes"] = ["Vêtements et accessoires", "Kleidung und Accessoires", "Ropa y complementos", "Abbigliamento e accessori", "Roupas e acessórios", "Kleding en accessoires", "Одежда и аксессуары", "Ubrania i dodatki", "Giysiler ve aksesuarlar", "Kläder och accessoarer", "Pakaian dan aksesori", "ملابس وإكسسوارات", "เสื้อผ้าและเครื่องแต่งกาย", "옷과 소품", "服と小物"],
        ["instruments"] = ["Instruments de musique", "Musikinstrumente", "Instrumentos musicales", "Strumenti musicali", "Instrumentos musicais", "Muziekinstrumenten", "Музыкальные инструменты", "Instrumenty muzyczne", "Müzik aletleri", "Musikinstrument", "Alat musik", "آلات موسيقية", "เครื่องดนตรี", "악기", "楽器"],
        ["household"] = ["Dans la maison", "Im Haushalt", "Cosas de casa", "Oggetti di casa", "Objetos da casa", "In huis", "Домашние вещи", "W domu", "Ev eşyaları", "I hemmet", "Barang rumah tangga", "أدوات منزلية", "ของใช้ในบ้าน", "생활용품", "日用品"],
        ["tools"] = ["Outils", "Werkzeuge", "Herramientas", "Attrezzi", "Ferramentas", "Gereedschap", "Инструменты", "Narzędzia", "Aletler", "Verktyg", "Perkakas", "أدوات", "เครื่องมือช่าง", "공구", "道具"],
        ["office"] = ["Fournitures de bureau", "Büromaterial", "Material de oficina", "Cancelleria", "Material de escritório", "Kantoorartikelen", "Канцтовары", "Artykuły biurowe", "Kırtasiye", "Kontorsmaterial", "Alat tulis kantor", "أدوات مكتبية", "เครื่องเขียน", "사무용품", "文房具"],
        ["computers"] = ["Informatique", "Computer", "Informática", "Informatica", "Informática", "Computers", "Компьютеры", "Komputery", "Bilgisayar", "Datorer", "Komputer", "الحاسوب", "คอมพิวเตอร์", "컴퓨터", "コンピューター"],
        ["zodiac"] = ["Signes du zodiaque", "Sternzeichen", "Signos del zodiaco", "Segni zodiacali", "Signos do zodíaco", "Sterrenbeelden", "Знаки зодиака", "Znaki zodiaku", "Burçlar", "Stjärntecken", "Rasi bintang", "الأبراج", "สิบสองราศี", "별자리", "星座"],
        ["time"] = ["Mesurer le temps", "Uhren und Zeitmesser", "Medir el tiempo", "Misurare il tempo", "Medir o tempo", "Tijd meten", "Часы и время", "Mierzenie czasu", "Zamanı ölçmek", "Klockor och tid", "Penunjuk waktu", "قياس الوقت", "เครื่องบอกเวลา", "시간을 재는 것", "時を計るもの"],
        ["europe"] = ["Pays d’Europe", "Länder Europas", "Países de Europa", "Paesi d’Europa", "Países da Europa", "Landen van Europa", "Страны Европы", "Kraje Europy", "Avrupa ülkeleri", "Länder i Europa", "Negara di Eropa", "دول أوروبا", "ประเทศในยุโรป", "유럽의 나라", "ヨーロッパの国"],
        ["africa"] = ["Pays d’Afrique", "Länder Afrikas", "Países de África", "Paesi dell’Africa", "Países da África", "Landen van Afrika", "Страны Африки", "Kraje Afryki", "Afrika ülkeleri", "Länder i Afrika", "Negara di Afrika", "دول أفريقيا", "ประเทศในแอฟริกา", "아프리카의 나라", "アフリカの国"],
        ["asia"] = ["Pays d’Asie", "Länder Asiens", "Países de Asia", "Paesi dell’Asia", "Países da Ásia", "Landen van Azië", "Страны Азии", "Kraje Azji", "Asya ülkeleri", "Länder i Asien", "Negara di Asia", "دول آسيا", "ประเทศในเอเชีย", "아시아의 나라", "アジアの国"],
        ["americas"] = ["Pays d’Amérique", "Länder Amerikas", "Países de América", "Paesi delle Americhe", "Países das Américas", "Landen van Amerika", "Страны Америки", "Kraje Ameryki", "Amerika ülkeleri", "Länder i Amerika", "Negara di Amerika", "دول الأمريكتين", "ประเทศในทวีปอเมริกา", "아메리카의 나라", "アメリカ大陸の国"],
        ["oceania"] = ["Pays d’Océanie", "Länder Ozeaniens", "Países de Oceanía", "Paesi dell’Oceania", "Países da Oceania", "Landen van Oceanië", "Страны Океании", "Kraje Oceanii", "Okyanusya ülkeleri", "Länder i Oceanien", "Negara di Oseania", "دول أوقيانوسيا", "ประเทศในโอเชียเนีย", "오세아니아의 나라", "オセアニアの国"],
        ["months"] = ["Mois de l’année", "Monate", "Meses del año", "Mesi dell’anno", "Meses do ano", "Maanden", "Месяцы", "Miesiące", "Aylar", "Månader", "Nama bulan", "أشهر السنة", "เดือน", "달 이름", "月の名前"],
        ["weekdays"] = ["Jours de la semaine", "Wochentage", "Días de la semana", "Giorni della settimana", "Dias da semana", "Dagen van de week", "Дни недели", "Dni tygodnia", "Haftanın günleri", "Veckodagar", "Nama hari", "أيام الأسبوع", "วันในสัปดาห์", "요일", "曜日"],
    };

    /// <summary>
    /// Returns one clue, for example the German one for "weather": German is second in the language
    /// order, so its column is 1, and entry 1 of the "weather" row is "Wetter und Himmel". The
    /// language is checked before the key, so a call with both wrong reports the language. The key
    /// must be one of the table's own, in the same letter case; a null key makes the dictionary
    /// lookup throw ArgumentNullException. The method changes nothing, and the same arguments give
    /// the same clue as long as the table and the language list stay as they are.
    /// </summary>
    public static string For(SystemLanguageEx language, string key)
    {
        // The position in the list is the column number, so the list's order matters as much as
        // its content. ToList gives a List, whose IndexOf yields the first match, or -1 when the
        // language is absent. The copy and the search are made anew on each call, which costs
        // little for a list this short and leaves no second copy of the order to keep in step.
        var column = CldrLocale.Languages.ToList().IndexOf(language);
        // Zero is a valid column, the French one, so only a negative result means the language is
        // missing. Without this check, -1 would reach the array below and fail as an index out of
        // range, which says nothing about the language.
        if (column < 0)
        {
            // Reached for a language that CldrLocale.Languages does not list, even if the key is a
            // good one. Callers should ask just for languages from that list; adding one there
            // also needs a new entry in each row of the table.
            throw new ArgumentException($"{language} takes no themes from CLDR", nameof(language));
        }
        // A missing key throws with the key in its message, so a theme added elsewhere without a
        // row here stops at its first lookup instead of going on without a title. A row that is
        // too short is found later and less clearly: with fourteen entries, columns 0 to 13 still
        // answer and column 14, Japanese, throws IndexOutOfRangeException. If the entry left out
        // was in the middle, the languages after it also get their neighbour's clue without any
        // error, so count the entries whenever a row is edited.
        return Table.TryGetValue(key, out var clues)
            ? clues[column]
            : throw new KeyNotFoundException($"no clue written for the CLDR theme '{key}'");
    }

    /// <summary>Every theme key with its clues, for checking the table is complete.</summary>
    public static IReadOnlyDictionary<string, string[]> All => Table;
}
